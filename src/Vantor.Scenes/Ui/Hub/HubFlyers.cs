namespace Vantor.Scenes;

/// <summary>The announcements that sweep across the road, and the sparkle of a coin that reaches its counter.</summary>
static class HubFlyers
{
    const float Seconds = 1;

    /// <summary>The HUD plays its own announcements up to two units higher, and they must stay on screen.</summary>
    const float Height = 0.7f;

    public static IEnumerable<UIFlyer> All(UiKit ui) =>
    [
        Announcement(ui, UIRoot.SimpleFlyer),
        Announcement(ui, "SimpleFlyerWithPictures",
            ui.Icon("left", "flag", new(-3.1f, 0), 0.8f), ui.Icon("right", "flag", new(3.1f, 0), 0.8f)),
    ];

    public static SceneObject CoinBurst(UiKit ui)
    {
        var clip = new Clip("Burst", 0.3f, ClipMode.Hold).Scale("", (0, 0.3f), (0.3f, 1.2f)).Fade("", (0, 1), (0.3f, 0));
        return ui.Template(Tier.Effect, ui.Picture("CoinEffect", "ui/sparkle").With(new ClipPlayer(clip) { PlayOnActivation = true }));
    }

    static UIFlyer Announcement(UiKit ui, string name, params SceneObject[] pictures)
    {
        var sweep = new Clip("Sweep", Seconds)
            .Linear()
            .Move("body", (0, At(-6)), (0.07f, At(-1.4f)), (0.14f, At(-0.12f)), (0.86f, At(0.12f)), (0.93f, At(1.4f)), (Seconds, At(6)))
            .Fade("body/text", (0, 0), (0.1f, 1), (0.9f, 1), (Seconds, 0))
            .Fade("streak", (0, 0), (0.12f, 1), (0.86f, 1), (Seconds, 0));
        var flyer = ui.Group(name,
            ui.Stretched("streak", "ui/streak", new(7.4f, 0.86f), at: new(0, Height)),
            ui.Group("body", [ui.Label("text", TextStyle.Banner, width: 5.4f, size: 60), .. pictures]));
        return ui.Template(Tier.Flyer, flyer.With(new ClipPlayer(sweep))).Add<UIFlyer>();

        static Vector3 At(float x) => new(x, Height, 0);
    }
}
