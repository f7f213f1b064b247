/*
 * Averages the frame rate over short intervals and shows it as a text object placed in the world
 * before the topmost camera. Update sums one rate per frame and moves the label, while the Measure
 * routine, started by Start, turns the sum into text and clears it every frequency seconds.
 */
namespace Vantor.Game;

/// <summary>A debugging overlay that shows the frame rate, over the picture of whichever camera draws last.</summary>
[NotPlayerText("a debugging overlay")]
public class FpsCounter : Component
{
    const int MostDecimals = 10;
    const int FontPixels = 16;

    /// <summary>Where the text stands, in pixels from the top left corner.</summary>
    public Rect startRect = new(10, 10, 75, 50);

    public Color color = Color.White;
    public float frequency = 0.5f;
    public int nbDecimal = 1;
    public bool showGUI;

    float accum;
    int frames;
    string sFPS = "";
    TextRenderer label = null!;

    public void SetGUIVisibility(bool visible) => showGUI = visible;

    protected override void Start()
    {
        label = new TextRenderer { Font = Assets.Font("regular"), FontSize = FontPixels, Anchor = TextAnchor.UpperLeft, Color = color };
        SceneObject.Create("FpsLabel", label).OnLayer(GameLayers.UI).Transform.Parent = Transform;
        StartRoutine(Measure());
    }

    protected override void Update()
    {
        if (Time.Delta > 0)
        {
            // The rate is weighted by the time scale: at scale 0.5, a delta of 1/120 s counts as
            // 60. A delta of 0 is left out, since it would spoil the sum.
            accum += Time.Scale / Time.Delta;
            frames++;
        }
        label.Enabled = showGUI;
        if (showGUI && Camera.All.MaxBy(camera => camera.Depth) is { } top)
            Place(top);
    }

    void Place(Camera camera)
    {
        // startRect.Y counts down from the top, so it is taken from the screen height; one unit
        // past the near plane keeps the text from being clipped.
        var corner = new Vector3(startRect.X, Screen.Height - startRect.Y, camera.Near + 1);
        var position = camera.ScreenToWorld(corner);
        // The world length of one pixel at this depth, so that the text can be sized in pixels
        // whatever the camera's view.
        float pixelSize = Vector3.Distance(position, camera.ScreenToWorld(corner + Vector3.UnitY));
        label.Transform.Position = position;
        label.Transform.Rotation = camera.Transform.Rotation;
        label.CharacterSize = 10 * pixelSize;
    }

    IEnumerator<Wait> Measure()
    {
        while (true)
        {
            yield return Wait.Seconds(frequency);
            if (frames > 0)
                sFPS = (accum / frames).ToString("F" + Math.Clamp(nbDecimal, 0, MostDecimals));
            (accum, frames) = (0, 0);
            label.Text = sFPS + " FPS";
        }
    }
}
