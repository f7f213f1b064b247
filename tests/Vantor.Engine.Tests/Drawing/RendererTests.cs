/*
 * Draws sprites, text and meshes through one orthographic camera, which the constructor places
 * before each test. Tests then compare the draw calls, or the corners' positions, texture
 * coordinates and colours, with values worked out by hand. Bounds and text measures are read
 * straight from the renderers, without drawing.
 */
namespace Vantor.Engine.Tests;

/// <summary>Sprites, text and materials.</summary>
public sealed class RendererTests : DrawingTest
{
    public RendererTests() => Place(new Camera { Orthographic = true, HalfHeight = 20 }, z: -10);

    [Fact]
    public void SpritesAreBatchedWhileTheyShareATextureAndKeepTheirOrderWhenHiddenAndShown()
    {
        Sprite panel = Picture("panel"), coin = Picture("coin");
        var first = Place(new SpriteRenderer { Sprite = panel });
        foreach (var sprite in new[] { panel, panel, coin, panel })
            Place(new SpriteRenderer { Sprite = sprite });
        // Had showing it again moved the first panel to the end, the calls would be panel x2, coin
        // x1, panel x2.
        first.Owner.SetActive(false);
        first.Owner.SetActive(true);

        Draw();

        Assert.Equal(["panel x3", "coin x1", "panel x1"], Calls);
    }

    [Fact]
    public void ASpriteShowsItsRectangleAroundItsPivot()
    {
        // At 50 pixels a unit the 100 by 50 rectangle is 2 by 1 units. Its pivot is its lower left
        // corner, so the x scale of -2 stretches it left from x = 1 to -3, and the texture
        // coordinates are mirrored with it.
        var sprite = new Sprite(new Texture(200, 100), new Rect(100, 0, 100, 50), Vector2.Zero, 50);
        var renderer = Place(new SpriteRenderer { Sprite = sprite }, 1, 1);
        renderer.Transform.LocalScale = new(-2, 1, 1);

        Draw();

        Assert.Equal(Bounds.FromMinMax(new(-3, 1, 0), new(1, 2, 0)), renderer.Bounds);
        Assert.Equal((new Vector3(1, 1, 0), new Vector2(0.5f, 0)), (Corners[0].Position, Corners[0].Uv));
        Assert.Equal((new Vector3(-3, 2, 0), new Vector2(1, 0.5f)), (Corners[2].Position, Corners[2].Uv));
    }

    [Fact]
    public void ARenderersOwnMaterialLeavesTheSharedOneAndItsClonesAlone()
    {
        var original = Place(Slab("paint"));
        var shared = original.SharedMaterial;
        var twin = original.Clone();

        // Going through Material gives the twin a material of its own before the colour is set;
        // SharedMaterial would be the one both use.
        twin.Material.Color = Color.Red;

        Assert.Same(shared, original.SharedMaterial);
        Assert.Equal((Color.White, Color.Red), (shared.Color, twin.Material.Color));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0.5f, -0.5f)]
    [InlineData(TextAnchor.MiddleCenter, 0, 0)]
    [InlineData(TextAnchor.LowerRight, -0.5f, 0.5f)]
    [InlineData(TextAnchor.UpperRight, -0.5f, -0.5f)]
    public void TextBoundsFollowAChangeAtOnceByAdvanceWidthsWithoutTheOutline(TextAnchor anchor, float across, float up)
    {
        var text = Place(new TextRenderer { Text = "old", Anchor = anchor });
        // Reading the bounds first means that a size kept from "old" would show up in the checks
        // below.
        _ = text.Bounds;

        (text.Text, text.FontSize, text.CharacterSize, text.Outline) = ("a \na", 40, 0.5f, 0.2f);

        // The wider line is "a ", so the trailing space counts. The last factor of 2 is the scale
        // that font size 40 and character size 0.5 give together.
        var size = new Vector3(text.Font['a'].Advance + text.Font[' '].Advance, 2 * text.Font.LineHeight, 0) * 2;
        AssertNear(size, text.Bounds.Size);
        AssertNear(size * new Vector3(across, up, 0), text.Bounds.Center);
    }

    [Theory]
    [InlineData("regular")]
    [InlineData("bold")]
    [InlineData("heading")]
    public void DigitsKeepOneWidthAndWesternLettersAreThere(string name)
    {
        var font = Assets.Font(name);
        Assert.Single("0123456789".Select(digit => font[digit].Advance).Distinct());
        Assert.All("éÑß×€…’", letter => Assert.True(font.Has(letter) && font[letter].Area.Width > 0));
    }

    [Fact]
    public void ColourTagsTakeNoRoomAndAllOutlinesLieUnderAllLetters()
    {
        var text = Place(new TextRenderer { Text = "a<color=#FF0000>b</color><", Outline = 0.1f });

        Draw();

        // One entry for each quad: three outlines, then the three letters. The last "<" opens no
        // tag, so it is drawn as a letter in the text's own colour again.
        Color[] expected = [Color.Black, Color.Black, Color.Black, Color.White, Color.Red, Color.White];
        Assert.Equal(expected.Select(ColorBytes.Pack), Corners.Chunk(4).Select(quad => quad[0].Color));
        Assert.Equal(text.Measure("ab<"), text.Measure(text.Text));

        // With rich text off the tags are drawn as letters, which makes the line far wider.
        text.RichText = false;
        Assert.True(text.Bounds.Size.X > 3 * text.Measure("ab<").X);
    }
}
