/*
 * Builds the ad countdown's screen from UiKit pieces and hands its texts and progress bar to a
 * PlaceholderAd component, which sits on the root so that ServiceObjects can find it there. The
 * screen is returned inactive, so it stays hidden until something activates it.
 */
namespace Vantor.Scenes;

/// <summary>The look of the countdown that stands in for an ad. It is no popup: it covers the game as a real ad would.</summary>
static class PlaceholderAdScreen
{
    public static SceneObject Build()
    {
        var ui = new UiKit();
        var bar = new Vector2(5, 0.16f);
        var title = Text("title", TextStyle.Title, 0.75f, Color.White);
        var explanation = Text("explanation", TextStyle.Body, 0.15f, Palette.Mist);
        var caption = Text("caption", TextStyle.Strong, -0.55f, Color.White);
        var countdown = Text("countdown", TextStyle.Banner, -1.2f, Palette.Coins);
        // The group's origin is the bar's left end: the group sits at -2.5 and the fill's centre
        // at +2.5 within it, which puts the fill right over the track. Scaling the group in x
        // therefore keeps the left end in place.
        var progress = ui.Group("progress", ui.Sheet("fill", bar, Palette.Coins, new(bar.X / 2, 0))).At(-bar.X / 2, -1.95f);

        var screen = ui.Group("PlaceholderAd",
            ui.Sheet("background", UiKit.Everywhere, Palette.Night),
            ui.Glow("glow", 11, Palette.Slate),
            ui.Panel("panel", new(6.4f, 4.9f)),
            ui.Icon("icon", "video", new(0, 1.65f), 1),
            title, explanation, caption, countdown,
            ui.Sheet("track", bar, Palette.Night, new(0, -1.95f)),
            progress);
        screen.With(new PlaceholderAd
        {
            title = title.Require<TextRenderer>(),
            explanation = explanation.Require<TextRenderer>(),
            caption = caption.Require<TextRenderer>(),
            countdown = countdown.Require<TextRenderer>(),
            progress = progress.Transform,
        });
        return ui.Settle(Tier.Effect, screen).InFront().Inactive();
    }

    /// <summary>
    /// The texts start empty here; just their place and look are set.
    /// </summary>
    static SceneObject Text(string name, TextStyle style, float y, Color color) => new SceneObject(name).At(0, y).With(new TextRenderer
    {
        Font = Assets.Font(style.Font),
        FontSize = style.Size,
        CharacterSize = 10 / UiKit.PixelsPerUnit,
        Anchor = TextAnchor.MiddleCenter,
        Color = color,
    });
}
