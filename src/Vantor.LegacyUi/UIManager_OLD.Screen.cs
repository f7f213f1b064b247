namespace Vantor.Game;

public sealed partial class UIManager_OLD
{
    /// <summary>From this long side on, in pixels, the double-size assets are used.</summary>
    const int LargeScreenSide = 800;

    const string LargeSuffix = "x2";

    /// <summary>In the order of <see cref="DeviceSim"/>, after None.</summary>
    static readonly (float ShortSide, float LongSide, float Dpi)[] devices =
        [(320, 480, 163), (640, 960, 326), (768, 1024, 132), (1536, 2048, 264)];

    public MultipleResolutionsBehavior multipleResBehavior;
    public DeviceSim deviceSim;
    public ScreenOrientation deviceSimOrientation = ScreenOrientation.LandscapeLeft;

    /// <summary>How screens of other sizes are met. With any but None, a large screen gets only the assets named "@x2".</summary>
    public enum MultipleResolutionsBehavior { None, MultipleBatches, ScaleToFit }

    /// <summary>The screen that the layout was made for.</summary>
    public enum DeviceSim { None, iPhone, iPhoneRetina, iPad, iPadRetina }

    /// <summary>Which way up that screen is held.</summary>
    public enum ScreenOrientation { Portrait = 1, PortraitUpsideDown, LandscapeLeft, LandscapeRight }

    public static bool UsesCustomScreenRect { get; private set; }

    public static Rect CustomScreenRect { get; private set; }

    public static float screenWidth => UsesCustomScreenRect ? CustomScreenRect.Width : Screen.Width;

    public static float screenHeight => UsesCustomScreenRect ? CustomScreenRect.Height : Screen.Height;

    public bool ScalesToFit => multipleResBehavior == MultipleResolutionsBehavior.ScaleToFit;

    /// <summary>What the sizes of glyphs and cuts are multiplied by.</summary>
    public Vector2 FitScale => ScalesToFit ? DeviceScale : Vector2.One;

    static float LongSide => Math.Max(screenWidth, screenHeight);

    string? ResolutionSuffix => multipleResBehavior != MultipleResolutionsBehavior.None && LongSide >= LargeScreenSide ? LargeSuffix : null;

    (float ShortSide, float LongSide, float Dpi)? Device => deviceSim == DeviceSim.None ? null : devices[(int)deviceSim - 1];

    Vector2 DeviceScale =>
        Device is not var (shortSide, longSide, _) ? Vector2.One
        : deviceSimOrientation <= ScreenOrientation.PortraitUpsideDown ? new(screenWidth / shortSide, screenHeight / longSide)
        : new(screenWidth / longSide, screenHeight / shortSide);

    /// <summary>Has all relative units count within this part of the screen.</summary>
    public static void SetCustomScreenRect(int x, int y, int width, int height) =>
        (UsesCustomScreenRect, CustomScreenRect) = (true, new Rect(x, y, width, height));

    public static void SetNativeScreenRect() => UsesCustomScreenRect = false;

    public string GetResourceName(string baseName) => ResolutionSuffix is { } suffix ? $"{baseName}@{suffix}" : baseName;

    public void GetDeviceSimScaling(out float sx, out float sy) => (sx, sy) = (DeviceScale.X, DeviceScale.Y);

    public float GetDeviceSimScreenMaxSize() => Device?.LongSide ?? LongSide;

    public float GetDeviceSimDpi() => Device?.Dpi ?? Screen.Dpi;

    void ChooseDevice()
    {
        if (multipleResBehavior != MultipleResolutionsBehavior.None)
            deviceSim = ResolutionSuffix is null ? DeviceSim.iPhone : DeviceSim.iPhoneRetina;
    }

    bool SuitsResolution(string assetName) =>
        (assetName.LastIndexOf('@') is > 0 and var at ? assetName[(at + 1)..] : null) == ResolutionSuffix;
}
