/*
 * Loads baked models, sprites and fonts through Assets and compares their geometry, scale and
 * pixels with what the engine expects. The remaining tests go through the failures: a damaged or
 * missing file must be named by its full path in an AssetException, also when a scene is what asks
 * for it, and names or addresses that lead elsewhere must be refused.
 */
namespace Vantor.Engine.Tests;

/// <summary>Baked files, from the art program's side of them to the engine's.</summary>
public sealed class AssetTests : EngineTest
{
    [Fact]
    public void AModelKeepsItsHandednessItsPartsAndItsOutsides()
    {
        var car = Assets.Model("cars/europe_1");
        var wheel = car.Child<MeshRenderer>("wheel_fr");
        var mesh = wheel.Mesh!;
        var promised = mesh.Bounds;

        // The bounds that came with the file are read before this call, which works them out anew
        // from the vertices; read afterwards, they would be compared with themselves.
        mesh.RecalculateBounds();

        Assert.True(car.IsTemplate && car != Assets.Model("cars/europe_1"));
        Assert.True(wheel.Transform.LocalPosition is { X: > 0, Z: > 0 });
        AssertNear(promised.Min, mesh.Bounds.Min);
        AssertNear(promised.Max, mesh.Bounds.Max);
        // The cross product of two edges shows which way a triangle's corner order faces, and a
        // positive dot product means that the normal agrees. Mirroring an axis without swapping
        // corners would make it negative.
        Assert.All(mesh.GetTriangles().Chunk(3), corners =>
        {
            Vector3 a = mesh.Vertices[corners[0]], b = mesh.Vertices[corners[1]], c = mesh.Vertices[corners[2]];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), mesh.Normals[corners[0]]) > 0);
        });
    }

    [Fact]
    public void ASpriteIsAHundredthOfItsDrawingInUnitsWithTwoPixelsToEach()
    {
        var icon = Assets.Sprite("logo/icon");
        // 128 pixels at two to each unit of the drawing are 64, and a hundredth of that is 0.64.
        Assert.Equal((128, new Vector3(0.64f, 0.64f, 0)), (icon.Texture.Width, icon.Bounds.Size));
    }

    [Fact]
    public void PixelsSurviveAPng()
    {
        Color[] pixels = [Color.Red, Color.Green, Color.Clear, Color.White];
        var texture = new Texture(2, 2);
        texture.SetPixels(pixels);

        Assert.Equal(pixels, Texture.FromPng(texture.EncodePng()).GetPixels());
        Assert.Throws<InvalidDataException>(() => Texture.FromPng([1, 2, 3]));
    }

    [Theory]
    [InlineData("sprites", ".png")]
    [InlineData("models", ".glb")]
    [InlineData("fonts", ".json")]
    public void AMissingOrDamagedFileIsNamed(string folder, string ending)
    {
        string path = Assets.PathOf($"{folder}/broken{ending}");
        // The same call runs twice, first on the damaged file and then after its deletion. The
        // second must look at the disk again, as a remembered failure would still say "damaged".
        Func<object> open = () => folder switch
        {
            "sprites" => Assets.Sprite("broken"),
            "models" => Assets.Model("broken"),
            _ => Assets.Font("broken"),
        };

        File.WriteAllText(path, "This is neither a picture nor a model nor a font.");
        var damaged = Record.Exception(open);
        File.Delete(path);

        Assert.Contains($"{path} is damaged", Assert.IsType<AssetException>(damaged).Message);
        Assert.Contains($"{path} is missing", Assert.Throws<AssetException>(open).Message);
    }

    [Fact]
    public void ASceneThatNeedsAMissingFileStopsTheGameWithItsName()
    {
        // The sprite is asked for inside the scene's factory, and only Step is recorded, so the
        // failure has to surface there and not in Relaunch.
        Relaunch(null, new Scene("broken", () => [new SceneObject("sign", new SpriteRenderer { Sprite = Assets.Sprite("nowhere/sign") })]));
        var failure = Record.Exception(() => Step(2));

        Assert.Contains(Assets.PathOf("sprites/nowhere/sign.png") + " is missing", Assert.IsType<AssetException>(failure).Message);
    }

    [Fact]
    public void NamesAndAddressesCannotReachOtherFiles()
    {
        Assert.Throws<AssetException>(() => Assets.FindText("../Vantor.Engine.Tests.deps"));

        var download = PictureDownload.Start(new Uri(Assets.PathOf("sprites/logo/icon.png")).AbsoluteUri);
        Assert.True(download is { IsDone: true, Texture: null, Error: not null });
    }
}
