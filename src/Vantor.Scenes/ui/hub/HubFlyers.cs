namespace Vantor.Scenes;

/// <summary>The announcements that sweep across the sky, and the sparkle of a coin that reaches its counter.</summary>
static class HubFlyers
{
    const float Seconds = 1;

    /// <summary>What the HUD's side columns leave free in the narrowest window.</summary>
    const float Width = 3.8f;

    /// <summary>Between the checkpoint bar, clear of its flag, and the horizon.</summary>
    static readonly float[] Rows = [1.94f, 1.46f, 0.98f];

    const float StreakWidth = Width + 1;

    /// <summary>How far the text sweeps in from and out to, beside its place, as it fades.</summary>
    const float Travel = 0.5f;

    /// <summary>What an announcement keeps from the side columns.</summary>
    const float Gap = 0.1f;

    /// <summary>The height of a row's streak, and of the text on it.</summary>
    const float RowHeight = 0.48f;

    /// <summary>The lowest edge of the rows, which the run's pops keep under.</summary>
    public static float Floor => Rows.Min() - RowHeight / 2;

    public static IEnumerable<UIFlyer> All(UiKit ui) =>
    [
        Announcement(ui, UIRoot.SimpleFlyer),
        Announcement(ui, "SimpleFlyerWithPictures",
            ui.Icon("left", "flag", new(-Width / 2 - 0.25f, 0), 0.44f), ui.Icon("right", "flag", new(Width / 2 + 0.25f, 0), 0.44f)),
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
            .Move("row/body", (0, At(-Travel)), (0.1f, At(-0.06f)), (0.9f, At(0.06f)), (Seconds, At(Travel)))
            .Fade("row/body/text", (0, 0), (0.1f, 1), (0.9f, 1), (Seconds, 0))
            .Fade("row/streak", (0, 0), (0.12f, 1), (0.86f, 1), (Seconds, 0));
        var place = new AnnouncementRow
        {
            rows = Rows,
            cueStreak = Palette.Ink,
            readyColor = Color.White,
            goColor = Palette.Go,
            sideColumns = IngamePage.ColumnReach + Gap,
            halfWidth = MathF.Max(StreakWidth / 2, Travel + Width / 2),
        };
        place.content = ui.Group("row",
            ui.Stretched("streak", "ui/streak", new(StreakWidth, RowHeight)),
            ui.Group("body", [ui.Label("text", TextStyle.Sweep, width: Width), .. pictures]));
        var flyer = ui.Template(Tier.Flyer, ui.Group(name, place.content).With(new ClipPlayer(sweep), place)).Add<UIFlyer>();
        flyer.onPlay.AddTarget(place.OnPlay);
        return flyer;

        static Vector3 At(float x) => new(x, 0, 0);
    }
}
