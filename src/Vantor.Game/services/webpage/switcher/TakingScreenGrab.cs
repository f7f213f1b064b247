namespace com.kelvo;

/// <summary>Reads the frame that was just drawn, at a quarter of its width and height.</summary>
public sealed class TakingScreenGrab(FlashSwitcher switcher) : FlashSwitcherState(StateId.TAKING_SCREEN_GRAB, switcher)
{
    const int Shrink = 4;

    /// <summary>One grey-blue pixel, for when the frame cannot be had.</summary>
    const string PlainPicture = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVQIHWNIzqn4DwAExAJHbpI7hAAAAABJRU5ErkJggg==";

    protected override string LogName => "TakeScreenGrab";

    public override void Update()
    {
        string picture = _flashSwitcher.bitmapString = Grab();
        Log.Info("PNG String Len: " + picture.Length);
        Log.Info("PNG String: " + picture);
        _stateMachine.ChangeState(StateId.CALLING_REQUESTED_FUNCTION);
    }

    static string Grab()
    {
        try
        {
            return Convert.ToBase64String(Shrunk(App.ReadFrame()).EncodePng());
        }
        catch (Exception error)
        {
            // The page waits for a picture, so whatever went wrong it gets one.
            Log.Info("-> TakeScreenGrab::Update - exception: " + error.Message);
            return PlainPicture;
        }
    }

    static Texture Shrunk(Texture frame)
    {
        var small = new Texture(frame.Width / Shrink, frame.Height / Shrink);
        var pixels = new Color[small.Width * small.Height];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = Mean(frame, i % small.Width * Shrink, i / small.Width * Shrink).WithAlpha(1);
        small.SetPixels(pixels);
        return small;
    }

    static Color Mean(Texture frame, int left, int bottom)
    {
        Color sum = default;
        for (int i = 0; i < Shrink * Shrink; i++)
            sum += frame.GetPixel(left + i % Shrink, bottom + i / Shrink);
        return sum * (1f / (Shrink * Shrink));
    }
}
