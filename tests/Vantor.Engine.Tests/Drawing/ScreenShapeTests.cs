namespace Vantor.Engine.Tests;

/// <summary>A drawable area of a shape that the game is not laid out for: the picture takes the nearest shape in its middle.</summary>
public sealed class ScreenShapeTests : DrawingTest
{
    static readonly ScreenShapes FiveByFourToThirtyTwoByNine = new(5 / 4f, 32 / 9f);

    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1280, 1024, 0, 0, 1280, 1024)] // the narrowest shape, exactly
    [InlineData(3840, 1080, 0, 0, 3840, 1080)] // the widest
    [InlineData(1080, 1920, 0, 528, 1080, 864)] // a portrait screen
    [InlineData(960, 1080, 0, 156, 960, 768)] // half of a wide screen
    [InlineData(1001, 1000, 0, 99, 1001, 801)] // an odd side keeps to whole pixels
    [InlineData(5120, 1080, 640, 0, 3840, 1080)] // wider than the widest
    [InlineData(200, 16384, 0, 8112, 200, 160)]
    [InlineData(16384, 200, 7836, 0, 711, 200)]
    public void APictureTakesTheNearestShapeInTheMiddleOfTheArea(int width, int height, int x, int y, int pictureWidth, int pictureHeight)
    {
        Assert.Equal(new Rect(x, y, pictureWidth, pictureHeight), FiveByFourToThirtyTwoByNine.Fit(width, height));
        Assert.Equal(new Rect(0, 0, width, height), ScreenShapes.Any.Fit(width, height));
    }

    [Fact]
    public void TheGameSeesOnlyThePictureAndATouchLandsOnItWhereverTheBarsAre()
    {
        (Host.Width, Host.Height) = (1080, 1920);
        Screen.Shapes = FiveByFourToThirtyTwoByNine;
        var camera = Place(new Camera());
        Vector2? touched = null;
        SceneObject.Create("reader").Add<Probe>().Hear = (_, what) =>
            touched = what == "Update" && Input.Touches is [var touch, ..] ? touch.Position : touched;

        Host.Queue(events =>
        {
            events.Touch(0, TouchPhase.Began, new(540, 528 + 10));
            events.Touch(0, TouchPhase.Ended, new(540, 528 + 10));
        });
        Step(3);
        Draw();

        Assert.Equal((1080, 864, 1080, 1920), (Screen.Width, Screen.Height, Screen.SurfaceWidth, Screen.SurfaceHeight));
        Assert.Equal(new Rect(0, 0, 1080, 864), camera.PixelRect);
        Assert.Equal(new Rect(0, 0, 1080, 864), Passes.Single().Area);
        Assert.Equal(new Vector2(540, 10), touched);
        Assert.Equal(new Vector2(540, 538), Screen.ToSurface(new(540, 10)));

        // A press on a bar reaches nothing, however it moves; one that begins on the picture goes on over a bar.
        List<(TouchPhase, Vector2)> seen = [];
        SceneObject.Create("watcher").Add<Probe>().Hear = (_, what) =>
            seen.AddRange(what == "Update" ? Input.Touches.ToArray().Where(touch => touch.Phase != TouchPhase.Stationary).Select(touch => (touch.Phase, touch.Position)) : []);
        foreach ((int finger, TouchPhase phase, float y) in (ReadOnlySpan<(int, TouchPhase, float)>)
            [(0, TouchPhase.Began, 1900), (0, TouchPhase.Moved, 900), (0, TouchPhase.Ended, 900),
             (1, TouchPhase.Began, 900), (1, TouchPhase.Moved, 1900), (1, TouchPhase.Ended, 1900),
             (0, TouchPhase.Began, 10), (0, TouchPhase.Canceled, 10), (0, TouchPhase.Began, 600), (0, TouchPhase.Ended, 600)])
        {
            Host.Queue(events => events.Touch(finger, phase, new(540, y)));
            Step();
        }
        Step(2);
        Assert.Equal(
            [(TouchPhase.Began, new(540, 372)), (TouchPhase.Moved, new(540, 1372)), (TouchPhase.Ended, new(540, 1372)),
             (TouchPhase.Began, new(540, 72)), (TouchPhase.Ended, new(540, 72))],
            seen.Distinct());

        // A new game is of any shape until it says otherwise.
        Relaunch();
        (Host.Width, Host.Height) = (1080, 1920);
        Step();
        Assert.Equal((1080, 1920), (Screen.Width, Screen.Height));
    }
}
