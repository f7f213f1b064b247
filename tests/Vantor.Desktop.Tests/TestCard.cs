namespace Vantor.Desktop.Tests;

/// <summary>
/// Flat colours in known places, played by the game's own window and loop: a red slab at +x, a green widget over a part of it,
/// and white text. It prints the text's bounds, a click moves the widget, and the keys D and M turn on the two image effects.
/// </summary>
sealed class TestCard : Component
{
    const int WidgetLayer = 5;

    public Camera view = null!, widgets = null!;
    public Renderer text = null!, widget = null!;

    static int Main(string[] arguments) => Options.Parse(arguments, options => DesktopGame.Run(options, [new Scene("card", Build)]));

    static IEnumerable<SceneObject> Build()
    {
        var card = new TestCard
        {
            view = new Camera { Depth = 0, LayerMask = Layers.Mask(0), Background = Color.Blue, Far = 100 },
            widgets = new Camera
            {
                Depth = 1,
                LayerMask = Layers.Mask(WidgetLayer),
                Orthographic = true,
                HalfHeight = 3.2f,
                Near = 0,
                Clear = ClearMode.DepthOnly
            },
            text = new TextRenderer { Text = "HEH", Font = Assets.Font("bold"), Anchor = TextAnchor.LowerRight },
            widget = Slab(Color.Green),
        };
        return
        [
            new SceneObject("view", card.view, card),
            new SceneObject("widgets", card.widgets),
            new SceneObject("slab", Slab(Color.Red)).At(3, 0, 10).Scaled(4),
            new SceneObject("widget", card.widget).At(2, 0, 50).OnLayer(WidgetLayer),
            new SceneObject("text", card.text).At(-1, 1).OnLayer(WidgetLayer),
        ];
    }

    static MeshRenderer Slab(Color color) =>
        new() { Mesh = Mesh.Quad(), SharedMaterial = new() { Shading = Shading.Unlit, Color = color } };

    protected override void Start()
    {
        Vector3 min = widgets.WorldToScreen(text.Bounds.Min), max = widgets.WorldToScreen(text.Bounds.Max);
        Console.WriteLine($"{min.X} {min.Y} {max.X} {max.Y}");
    }

    protected override void Update()
    {
        if (Time.Frame == CrashFrame)
            Crash(Environment.GetEnvironmentVariable(CrashVariable));
        if (Input.Touches is [{ Phase: TouchPhase.Began } touch])
            widget.Transform.Position = widgets.ScreenToWorld(touch.Position.WithZ(50));
        if (Input.WasPressed(Key.D))
            Owner.Add(new DepthOfField
            {
                blurShader = Shader.GaussianBlur,
                dofShader = Shader.DepthOfField,
                downsample = VKR.ImageEffects.DownsampleSize.x8
            });
        if (Input.WasPressed(Key.M))
            Owner.Add(new MotionBlur
            {
                updateFunction = MotionBlur.UpdateFunction.LateUpdate,
                quality = MotionBlur.Quality.High,
                blurStrength = 24
            });
        if (Owner.Get<MotionBlur>() is not null)
            Transform.Position = Vector3.UnitX * (Time.Frame % 2);
    }

    protected override void ApplicationPause(bool isPaused) => Console.WriteLine("paused");

    /// <summary>
    /// Set to a kind of thread, the card keeps a value that only a save can bring to disk, then throws on a thread of that kind where
    /// nothing catches it.
    /// </summary>
    public const string CrashVariable = "TEST_CARD_CRASH";

    /// <summary>What the card keeps before it throws.</summary>
    public const string KeptBeforeTheCrash = "keptBeforeTheCrash";

    const int CrashFrame = 30;

    static void Crash(string? where)
    {
        if (where is null)
            return;
        Preferences.SetInt(KeptBeforeTheCrash, 7);
        static void Throw() => throw new InvalidOperationException($"Planted on a thread of the test card's.");
        if (where == "pool")
            ThreadPool.UnsafeQueueUserWorkItem(_ => Throw(), null);
        else
            new Thread(Throw).Start();
    }
}
