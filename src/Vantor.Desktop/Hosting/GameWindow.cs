using System.Runtime.ExceptionServices;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Texture = Vantor.Engine.Texture;

namespace Vantor.Desktop;

/// <summary>A window with an OpenGL 3.3 renderer, which is the engine's drawing device for as long as it is open.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Vantor", IconSprite = "logo/icon";
    const int SmoothingSamples = 4;
    const float StandardDpi = 96;

    /// <summary>The library's setting for X's input extension, which its bindings do not name.</summary>
    const string X11ExtendedInput = "SDL_VIDEO_X11_XINPUT2";

    readonly GlRenderer renderer;
    readonly float openedShape;
    readonly IReadOnlyList<string> printedWhileOpening;
    SDL_Window* window;
    SDL_GLContextState* context;
    bool coversTheScreen;

    /// <summary>Opens the window. With <paramref name="exactPixels"/> its size is in pixels even on a high-density screen.</summary>
    /// <exception cref="DisplayException">There is no display, or no OpenGL 3.3.</exception>
    /// <exception cref="WindowLostException">Another program destroyed the window meanwhile.</exception>
    public GameWindow(int width, int height, bool fullscreen = false, bool exactPixels = false)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | (fullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0) | (exactPixels ? 0 : SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);

        // The display's and the graphics driver's libraries print what they find on the way, such as a cache that they cannot
        // keep: that is for the log, unless no window comes of it, when it says why.
        var opening = Terminal.Borrow();
        DisplayException? failure = null;
        try
        {
            OpenFirst(width, height, flags);
        }
        catch (DisplayException error)
        {
            failure = error;
        }
        finally
        {
            opening.Dispose();
        }
        printedWhileOpening = opening.Lines;
        if (failure is not null)
        {
            foreach (string line in printedWhileOpening)
                Console.Error.WriteLine(line);
            ExceptionDispatchInfo.Throw(failure);
        }

        SetIcon();
        DisplayLoss.Watch(window);
        SDL_ShowWindow(window);
        SDL_SyncWindow(window);
        if (fullscreen && !IsFullscreen)
            CoverTheScreen();
        openedShape = Shape;
        WaitsForScreen = true;
        Graphics.Device = renderer = new GlRenderer(LoadGl());
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>What support asks of a player's screen: the video driver, the window, the OpenGL that draws in it, and what their libraries printed.</summary>
    public string[] Describe()
    {
        var gl = LoadGl();
        var (width, height) = PixelSize;
        bool full = IsFullscreen || coversTheScreen;
        return
        [
            $"Display: {SDL_GetCurrentVideoDriver()}, a window of {width}x{height} pixels at a density of "
                + $"{PixelDensity.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)}{(full ? ", full screen" : "")}",
            $"OpenGL: {gl.GetStringS(StringName.Renderer)} by {gl.GetStringS(StringName.Vendor)}, version {gl.GetStringS(StringName.Version)}",
            .. printedWhileOpening.Select(line => $"Display library: {line}"),
        ];
    }

    /// <summary>Pixels for each unit that the mouse's position is given in.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    public float Dpi => StandardDpi * SDL_GetWindowDisplayScale(window);

    /// <summary>
    /// The shapes that the window may be given while it is resized. A window manager may ignore the bounds, and a full screen or a
    /// size asked for is not bound by them: the picture then takes the nearest of the shapes inside the window (see <see cref="Screen"/>).
    /// So the bounds always take in the shape that the window opened with, as the library would otherwise bring the window within
    /// them at once.
    /// </summary>
    public ScreenShapes Shapes
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            float narrowest = MathF.Min(value.Narrowest, openedShape), widest = MathF.Max(value.Widest, openedShape);
            if (!SDL_SetWindowAspectRatio(window, narrowest, float.IsFinite(widest) ? widest : 0))
                Log.Warning($"The window's shape could not be bounded: {SDL_GetError()}");
        }
    } = ScreenShapes.Any;

    bool IsFullscreen => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>The window's width over its height.</summary>
    float Shape
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return height > 0 ? (float)width / height : 1;
        }
    }

    /// <summary>Whether <see cref="Present"/> keeps to the screen's refresh.</summary>
    public bool WaitsForScreen { get; set => SDL_GL_SetSwapInterval((field = value) ? 1 : 0); }

    public bool KeepScreenAwake
    {
        get;
        set
        {
            if (field != value)
                _ = (field = value) ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    /// <summary>Draws the world as it stands now. It shows at the next <see cref="Present"/>.</summary>
    public void Draw()
    {
        // Before it draws, the graphics driver may ask the window for its size, and would take the answer that a window which has
        // gone never gives for one: so the window is looked for first.
        if (WindowLoss.IsGoneNow())
            return;
        renderer.BeginFrame();
        Graphics.DrawFrame();
        renderer.EndFrame();
    }

    /// <summary>What was drawn and is not yet presented.</summary>
    public Texture ReadFrame() => renderer.ReadScreen();

    /// <summary>Shows what was drawn, unless the window has gone.</summary>
    public void Present()
    {
        if (!WindowLoss.HasHappened)
            SDL_GL_SwapWindow(window);
    }

    /// <summary>Returns the caption of the button chosen; closing the box chooses the last.</summary>
    public string ShowAlert(string title, string message, IReadOnlyList<string> buttons) =>
        MessageBox.Show(window, title, message, buttons);

    /// <summary>The system's box for an error, with one button. Only the main thread may show it over the window; another shows it alone.</summary>
    public void ShowError(string title, string message, bool overTheWindow) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, overTheWindow ? window : null);

    public void Dispose()
    {
        Graphics.Device = null;

        // The driver would close its other connections to a display that has gone, and the library ends the program at that. A
        // window that has gone would be waited for until it is taken off the screen, which it never will be, and asked what it
        // cannot answer: the process ends next in either case, and takes the window's remains with it.
        if (DisplayLoss.HasHappened || WindowLoss.HasHappened)
            return;
        Close();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>The display that the environment names for the window, on a system where one is named.</summary>
    static string? NamedDisplay() => OperatingSystem.IsLinux()
        ? Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } x ? x
            : Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } wayland ? wayland : null
        : null;

    static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);

        // The window's class and application id, which desktops match with the game's menu entry; otherwise they are the
        // name of the program that runs it, which is not the game's when it is started through the SDK.
        SDL_SetHint(SDL_HINT_APP_ID, Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Each would otherwise be reported a second time as the other.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");

        // On X the library would hear each of the mouse's buttons twice, from the mouse itself and from the pointer that it drives.
        // A window manager that holds a click back until it has focused the window (openbox does) lets the pointer's copy of a press
        // come after the mouse's release, and a quick click then pressed twice. The pointer alone tells each press once, and only
        // what the window manager passes on. A touch screen is then a mouse there.
        SDL_SetHint(X11ExtendedInput, "0");

        // With no display SDL may fall back on a driver that shows nothing. A display that is named but cannot be used, such as one
        // with too few colours, is not "none", and the player is told what the display's library said of it.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DisplayException(NamedDisplay() is { } named
                ? $"Vantor could not open its window on the display {named} ({SDL_GetError()})."
                : "Vantor needs a display to open its window on, and found none.");
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new DisplayException("Vantor needs a display to open its window on, and found none.");
        WindowLoss.Catch();
    }

    /// <summary>
    /// A full screen is the window manager's to give; with none, the window asked for one stays at its first size in a corner. It
    /// then takes the whole of its display itself, without a border.
    /// </summary>
    void CoverTheScreen()
    {
        SDL_Rect bounds;
        if (!SDL_GetDisplayBounds(SDL_GetDisplayForWindow(window), &bounds))
            return;
        SDL_SetWindowBordered(window, false);
        SDL_SetWindowPosition(window, bounds.x, bounds.y);
        SDL_SetWindowSize(window, bounds.w, bounds.h);
        SDL_SyncWindow(window);
        coversTheScreen = true;
    }

    void OpenFirst(int width, int height, SDL_WindowFlags flags)
    {
        StartVideo();

        // Smoothing edges is nearly free on a graphics card and far too dear without one, and only an open window tells which this is.
        bool isOpen = Open(width, height, flags, samples: 0);
        if (isOpen && !GlRenderer.IsSoftware(LoadGl()))
            isOpen = Open(width, height, flags, SmoothingSamples) || Open(width, height, flags, samples: 0);
        if (!isOpen)
            throw new DisplayException($"Vantor needs OpenGL 3.3, which this machine does not offer ({SDL_GetError()}).");
    }

    static GL LoadGl() => GL.GetApi(name => SDL_GL_GetProcAddress(name));

    bool Open(int width, int height, SDL_WindowFlags flags, int samples)
    {
        Close();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLEBUFFERS, samples > 0 ? 1 : 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, samples);
        window = SDL_CreateWindow(Title, width, height, flags);
        if (window is not null)
            WindowLoss.Watch(window);
        context = window is null ? null : SDL_GL_CreateContext(window);

        // The library takes the error of a window that goes at this point itself, and says no more than that it has no OpenGL.
        if (context is null && WindowLoss.IsGoneNow())
        {
            Close();
            throw new WindowLostException();
        }
        return context is not null;
    }

    void Close()
    {
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (window is not null)
            SDL_DestroyWindow(window);
        context = null;
        window = null;
    }

    void SetIcon()
    {
        var icon = Assets.Sprite(IconSprite).Texture;
        fixed (byte* pixels = icon.Rgba.ToArray())
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, icon.Width * 4);
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }
}
