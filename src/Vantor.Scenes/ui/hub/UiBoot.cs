/*
 * Puts the loader's UI together with a single UiKit. Build hangs the page from PreloaderPage below
 * the group that carries the manager and the back button manager. The page has showOnAwake set,
 * and its progress bar gets a clip from Filling and is stored in the page's loader field.
 */
namespace Vantor.Scenes;

/// <summary>The UI of the first scene: the manager, which lives for ever, and the loader page below it.</summary>
public static class UiBoot
{
    static readonly Vector2 LoaderSize = new(4.6f, 0.26f);

    public static SceneObject Build()
    {
        var ui = new UiKit();
        return ui.Group("UIManager", PreloaderPage(ui))
            .With(new UIManager { pixelsPerUnit = UiKit.PixelsPerUnit, keepAcrossLoads = true }, new VantorBackButtonManager());
    }

    static SceneObject PreloaderPage(UiKit ui) => ui.Page<UIPreloader>("PreloaderPage", page =>
    [
        ui.Sheet("night", UiKit.Everywhere, Palette.Ink),
        ui.Glow("glow", 13, Palette.Plain.WithAlpha(0.55f), at: new(0, 0.5f)),
        ui.Rays("rays", 15, Color.White.WithAlpha(0.1f), at: new(0, 0.5f)),
        ui.Picture("logo", "logo/vantor", at: new(-0.2f, 0.5f), scale: 1.2f),
        ui.Bar("loader", LoaderSize, Palette.Coins, at: new(0, -1.4f), filled: 0).With(new ClipPlayer(Filling())).As(out page.loader),
    ]).Set<UIPage>(page => page.showOnAwake = true);

    /// <summary>
    /// The fill grows from 0 to the bar's width less one inset at each end, so it must use the same
    /// LoaderSize as the bar. Hold keeps it full after the last key.
    /// </summary>
    static Clip Filling() =>
        new Clip("Loading", 1, ClipMode.Hold)
            .Drive<UINineSlice>("fill", (fill, width) => fill.width = width,
                KeyCurve.Linear((0, 0), (1, LoaderSize.X - 2 * UiKit.BarInset)));
}
