/*
 * Builds two small scenes in code and takes pictures of them. The effects script shoots one street
 * of cars four times: plain, with depth of field, then with motion blur before and after the
 * camera moves. The helpers script never calls Shoot, so its single picture is the one taken when
 * the script ends. By then the easel has painted its blended canvases in Wake and draws them in
 * Update beside the helper calls, while the ribbon built by Wave runs below the camera's centre.
 */
using VKR.ImageEffects;
using VKR.VFX;

namespace Vantor.Pilot;

/// <summary>The camera effects and drawing helpers that no scene of the game uses, each on an empty stage.</summary>
sealed class RenderingViews : IViewCatalogue
{
    /// <summary>
    /// Depth between one pair of cars and the next. In Effects, i / 2 is a whole-number division,
    /// so cars 0 and 1 both stand at 7, cars 2 and 3 at 16, and the last pair at 43.
    /// </summary>
    const float CarSpacing = 9;

    public IEnumerable<View> Views =>
    [
        new("rendering/effects", Effects, IsOnEmptyStage: true),
        new("rendering/helpers", Helpers, IsOnEmptyStage: true),
    ];

    /// <summary>Two rows of cars. The one between them is in focus, and is spared by the motion blur.</summary>
    static void Effects(GameDriver game)
    {
        var camera = new Camera { Clear = ClearMode.Color, Background = Color.Hex("#CFEFFF"), Far = 100, FieldOfView = 45 };
        SceneObject hero = Assets.Model("cars/europe_5").At(0, 0, 12).Rotated(0, 30, 0).OnLayer(GameLayers.Player);
        game.Load(
        [
            new SceneObject("Camera", camera).At(0, 3, 0).Rotated(10, 0, 0),
            new SceneObject("Sun", new Light()).Rotated(50, 30, 0),
            hero,
            .. Enumerable.Range(0, 10).Select(i => Assets.Model($"traffic/eu_{i + 1}").At(i % 2 == 0 ? -4 : 4, 0, 7 + i / 2 * CarSpacing)),
        ]);
        // The plain picture has to come before any effect joins the camera, as the others are
        // compared with it.
        game.Shoot("none");

        var depth = new DepthOfField { focalPoint = hero.Transform, focalSize = 4, downsample = DownsampleSize.x4 };
        camera.Owner.Add(depth);
        game.Shoot("depth-of-field");
        // Switched off so that the next pictures show motion blur alone.
        depth.Enabled = false;

        camera.Owner.Add(new MotionBlur
        {
            noBlurMask = Layers.Mask(GameLayers.Player),
            updateFunction = MotionBlur.UpdateFunction.LateUpdate,
            quality = MotionBlur.Quality.High,
        });
        game.Shoot("motion-blur-at-rest");
        // The half-unit move falls between the two pictures, so the second has camera motion to
        // blur and the first has none.
        camera.Transform.Translate(Vector3.UnitZ / 2);
        game.Shoot("motion-blur");
    }

    static void Helpers(GameDriver game)
    {
        var camera = new Camera { Orthographic = true, HalfHeight = 3.2f, Clear = ClearMode.Color, Background = Color.Hex("#2E9BFF") };
        game.Load(new SceneObject("Camera", camera).At(0, 0, -10), new SceneObject("Easel", new Easel()));
        game.Load(Wave());
        game.Step(2);
    }

    /// <summary>A ribbon that has outgrown its ring, with one break in it.</summary>
    static SceneObject Wave()
    {
        // The tangent is the curve's true slope: y changes by cos(i / 4) / 8 per step and x by 1 /
        // 6, which gives 0.75 * cos(i / 4). Heights stay between -2.8 and -1.8, inside the
        // camera's half height of 3.2.
        static Polyline.Point At(int i) => new()
        {
            point = new(i / 6f - 8, MathF.Sin(i / 4f) / 2 - 2.3f),
            tangent = new(1, MathF.Cos(i / 4f) * 0.75f),
            normal = VKRVector3.back,
            width = 0.25f,
            isFirst = i == 50,
        };

        var ribbon = new Polyline("wave", 60, At(0), new TimeSource());
        // With the first point from the constructor this makes 80 points against a size of 60. The
        // break at 50 is among the last 60 (20 to 79), so dropping the oldest points does not lose
        // it.
        for (int i = 1; i < 80; i++)
            ribbon.AddPoint(At(i));
        ribbon.Flush();
        var paint = new Material { Shading = Shading.Unlit, Color = Color.Yellow, TwoSided = true };
        return new SceneObject("Wave", new MeshRenderer { Mesh = ribbon.Mesh, SharedMaterial = paint });
    }

    /// <summary>Draws with every immediate-mode helper, and shows a canvas for each way of combining two pictures.</summary>
    sealed class Easel : Component
    {
        const int Side = 150;

        readonly Texture coin = Assets.Sprite("icons/coin").Texture;
        readonly ImmediateGui.Style style = new(Assets.Font("bold"), 28);
        Texture[] canvases = [];

        /// <summary>
        /// Each canvas starts as a copy of the coin, so the operation under test has something to
        /// combine with. The diamond covers only x 50 to 150 and y 0 to 100, leaving part of the
        /// coin untouched for comparison.
        /// </summary>
        protected override void Wake() => canvases = Array.ConvertAll(Enum.GetValues<Image.BlitOperation>(), operation =>
        {
            var canvas = new Image(Side, Side);
            canvas.Blit(coin, Image.BlitOperation.Copy);
            canvas.Blit(Assets.Sprite("icons/diamond").Texture, operation, new Rect(Side / 3, 0, 2 * Side / 3, 2 * Side / 3));
            return canvas.ToTexture();
        });

        protected override void Update()
        {
            Utility.drawRotatedTexture(Cell(0, 0), Assets.Sprite("icons/arrow_right").Texture, 45, Cell(0, 0).Center);
            Utility.drawColoredTexture(Cell(1, 0), coin, Color.Red);
            Utility.drawAlphaTexture(Cell(2, 0), coin, 0.4f);
            Utility.drawRotatedText(Cell(3, 0), "30 degrees", style, 30, Cell(3, 0).Center);
            ImmediateGui.Picture(Cell(4, 0), Assets.Sprite("icons/diamond").Texture);
            ImmediateGui.Label(Cell(4, 0), $"{Utility.stringRenderSize("000 wide", style).X:0} wide", style);

            foreach ((int i, Texture canvas) in canvases.Index())
            {
                // The label casts the index back to the operation, which is right only while the
                // enum's values run from 0 without gaps.
                ImmediateGui.Picture(Cell(i, 1), canvas);
                ImmediateGui.Label(Cell(i, 1.5f), $"{(Image.BlitOperation)i}", style);
            }
        }

        /// <summary>
        /// Cells are 150 wide on a pitch of 230 by 210. The row is a float so that a label can be
        /// set half a row, 105 pixels, from its picture: row 1 is at height - 410 and row 1.5 at
        /// height - 515.
        /// </summary>
        static Rect Cell(int column, float row) => new(100 + 230 * column, Screen.Height - 200 - 210 * row, Side, Side);
    }
}
