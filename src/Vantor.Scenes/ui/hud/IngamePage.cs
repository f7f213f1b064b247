using static Vantor.Scenes.PageWidgets;

namespace Vantor.Scenes;

/// <summary>The HUD. It keeps to the edges: clock, rival and turbo on the left, distance, coins, goal and combo on the right.</summary>
static partial class IngamePage
{
    const float Margin = 0.16f;
    const float ColumnWidth = 2.1f;

    /// <summary>How far a side column reaches in from its edge of the screen.</summary>
    internal const float ColumnReach = Margin + ColumnWidth;

    /// <summary>The middle of a side column, from its edge of the screen.</summary>
    const float ColumnX = Margin + ColumnWidth / 2;

    /// <summary>
    /// The road widens towards the bottom of the screen, so the column's lower badges are narrow and kept to its outer edge:
    /// they stay clear of the outer lane, and of a car in it, in the narrowest window.
    /// </summary>
    const float BadgeWidth = 1.16f;

    /// <summary>The combo's label, between a mission box of two lines above it and the live banner below.</summary>
    const float ComboY = -2.62f;

    /// <summary>How large a new combo's label first stands: no more than the column, and the room about it, can take.</summary>
    const float ComboPopInScale = 1.15f;

    /// <summary>What the checkpoint bar keeps from the clock and the metres beside it, in the narrowest window.</summary>
    const float CheckpointBarGap = 0.1f;

    /// <summary>Where the checkpoint bar's fill starts, in the bar's own units; it ends where the code puts a full fill's end.</summary>
    const float CheckpointBarStart = -1.5f;

    /// <summary>
    /// How far the bar's figures hang past it: the distance to go, up to "-800", left of the pointer at the start, and its unit
    /// right of the pointer at the end, past the flag.
    /// </summary>
    static readonly Vector2 CheckpointFiguresHang = new(0.36f, 0.34f);

    /// <summary>How far the bar and its figures reach to each side of the bar's origin, which stands so that both are equal.</summary>
    static readonly Vector2 CheckpointBarReach =
        new(CheckpointFiguresHang.X - CheckpointBarStart, UIIngamePage.ProgressBarEnd + CheckpointFiguresHang.Y);

    public static SceneObject Build(UiKit ui)
    {
        var page = new UIIngamePage
        {
            finishButtonAlpha = 0.45f,
            announcementsFloor = HubFlyers.Floor,
            sideColumnReach = ColumnReach + CheckpointBarGap,
            progressBarReach = CheckpointBarReach,
        };
        AddFlyers(ui, page);
        SceneObject goalStrip = GoalStrip(ui);
        return ui.Page(ScreenNames.IngamePage, page, _ =>
        [
            .. Steering(ui, page),
            Clock(ui),
            Rivals(ui),
            Turbo(ui),
            CheckpointBar(ui).As(out page.progressBarHorizontal).HudPart("checkpoint bar", HudBand.Top),
            Status(ui, page),
            ui.Anchor("Mission", Edge.Right,
                MissionStatus(ui, page).HudPart("mission", slides: true),
                MissionPassed(ui).As(out page.missionStatusPassed).HudPart("mission passed", slides: true)),
            goalStrip.HudPart("goal strip", HudBand.Bottom, slides: true),
            .. Prompts(ui, page),
            ui.Anchor("ButtonsBar", Edge.TopRight,
                ui.IconButton("PauseButton", Look.Dark, "pause", new(-0.47f, -0.46f), page.Signal_OnPauseRelease, 0.62f),
                ui.IconButton("ResumeButton", Look.Dark, "play", new(-0.47f, -0.46f), page.Signal_OnResumeRelease, 0.62f)).Raised(2)
                .HudPart("pause"),
        ])
            .OnEnter<UIIngamePage>(it => it.Signal_OnEnter).OnExit<UIIngamePage>(it => it.Signal_OnExit)
            .Set<UIPage>(signals => signals.onEnter.AddTarget(goalStrip.Require<UIIngameMissionsAnimation>().Initialize));
    }

    static SceneObject Clock(UiKit ui)
    {
        var bar = new Vector2(ColumnWidth - 0.3f, 0.1f);
        Clip blush = new Clip("Blush", 0.5f, ClipMode.Loop)
            .Tint("", (0, Palette.Danger), (0.25f, Palette.Blush), (0.5f, Palette.Danger));
        Clip throb = new Clip("Throb", 0.5f, ClipMode.Loop).Scale("", (0, 1f), (0.25f, 1.25f), (0.5f, 1f));
        SceneObject fill = LeftHung("bar_orange_bg", bar, Palette.Fuel).At(-bar.X / 2, 0).Holding(LeftHung("red", bar, Palette.Danger));
        return ui.Anchor("Time", Edge.TopLeft,
            ui.Plate("plate", Surface.Pill, new(ColumnWidth, 1.42f), new(ColumnX, -0.86f)),
            ui.Icon("icon_clock_hud", "clock", new(0.58f, -0.55f), 0.64f).With(new ClipPlayer(throb)),
            ui.Label("TimeText", TextStyle.BigNumber, new(1.55f, -0.55f), width: 1.2f).With(new ClipPlayer(blush)),
            ui.Group("Bar", ui.Sheet("track", bar + new Vector2(0.05f), Palette.Night), fill).At(ColumnX, -0.99f),
            ui.Label("SpeedText", TextStyle.Gauge, new(ColumnX, -1.3f), color: Palette.Diamonds)).HudPart("clock");
    }

    /// <summary>A rectangle of colour that starts at its object, whose scale is left to the code.</summary>
    static SceneObject LeftHung(string name, Vector2 size, Color color) => new(name, new SpriteRenderer
    {
        Sprite = BarSprite(size),
        Color = color,
    });

    /// <summary>Cuts a piece of the wanted proportions from the bar picture.</summary>
    static Sprite BarSprite(Vector2 size)
    {
        Sprite whole = Assets.Sprite("pages/bar");
        float density = whole.Rect.Height / size.Y;
        return new(whole.Texture, new(whole.Rect.X, whole.Rect.Y, size.X * density, whole.Rect.Height), new(0, 0.5f), density);
    }

    static SceneObject CheckpointBar(UiKit ui)
    {
        const float End = UIIngamePage.ProgressBarEnd;
        const float Start = CheckpointBarStart;
        var fill = new Vector2(End - Start, 0.12f);
        var middle = new Vector2((Start + End) / 2, 0);
        SceneObject effect = Sparkles.Twinkle("FxProgressBar", fill, rate: 50, seconds: 3).At(middle.WithZ(0.5f))
            .Holding(Sparkles.Stars("finalExpl", 26).At(fill.X / 2, 0).Scaled(1));
        return ui.Group("ProgressBar",
            ui.Plate("track", Surface.Flat, fill + new Vector2(0.1f, 0.12f), middle, Palette.Night.WithAlpha(0.7f)),
            LeftHung("bar_progress", fill, Palette.Go).At(Start, 0),
            ui.Icon("flag", "flag", new(End + 0.02f, -0.06f), 0.4f),
            ui.Group("pointer",
                ui.Picture("pin", "pages/pointer"),
                ui.Label("CpDistance", TextStyle.FigureSmall, new(0.16f, 0.22f), align: Align.Right),
                ui.Label("CpMeters", TextStyle.CaptionTiny, new(0.2f, 0.21f), align: Align.Left)),
            effect.Inactive()).At((CheckpointBarReach.X - CheckpointBarReach.Y) / 2, 2.52f);
    }

    static SceneObject Status(UiKit ui, UIIngamePage page) => ui.Anchor("Status", Edge.TopRight,
        ui.Plate("metersPlate", Surface.Pill, new(1.42f, 0.56f), new(-1.55f, -0.44f)).HudPart("distance"),
        ui.Label("MetersValue", TextStyle.Gauge, new(-1.2f, -0.44f), width: 0.98f, align: Align.Right),
        ui.Label("Meters", TextStyle.Caption, new(-1.15f, -0.47f), align: Align.Left, color: Palette.Mist),
        ui.Plate("coinsPlate", Surface.Pill, new(1.42f, 0.46f), new(-0.87f, -1.08f)).HudPart("coins"),
        ui.Label("Coins", TextStyle.Heading, new(-0.3f, -1.08f), width: 0.9f, align: Align.Right, color: Palette.Coins),
        ui.Icon("CoinsIcon", "coin", new(-1.48f, -1.08f), 0.48f).Pulses(),
        ComboBar(ui, page).At(-ColumnX, ComboY - 0.29f).HudPart("combo"),
        ui.Label("Multiplier", TextStyle.Headline, new(-ColumnX, ComboY), width: ColumnWidth, color: Palette.Coins)
            .With(new ClipPlayer(PopIn("Combo", from: ComboPopInScale, seconds: 0.25f))).HudPart("combo"),
        ui.Plate("ReverseMultiplier", Surface.Ribbon, new(BadgeWidth, 0.56f), new(-(Margin + BadgeWidth / 2), -3.85f), Palette.Danger)
            .Holding(ui.Paragraph("text", new(BadgeWidth - 0.08f, 0.48f), new(0, 0.02f), "wrong_way_bonus", TextStyle.BadgeText))
            .With(new ClipPlayer(PopIn("WrongWay"))).HudPart("wrong way", kind: HudPartKind.Message));

    static SceneObject ComboBar(UiKit ui, UIIngamePage page)
    {
        var hollow = new Vector2(1.8f, 0.2f);
        return ui.Group("ComboBar",
            ui.Plate("bar_bg", Surface.Flat, hollow + new Vector2(0.08f), tint: Palette.Night).As(out page.comboBarBg),
            ui.Plate("bar_gray_bg", Surface.Fill, hollow, tint: Palette.Slate).As(out page.comboBarGrayBg),
            ui.Filling("bar_yellow_bg", new(hollow.X, 0.16f), Palette.Coins).At(-hollow.X * 0.48f, 0).Scaled(0.5f, 1));
    }

    static SceneObject Turbo(UiKit ui)
    {
        var bar = new Vector2(1.5f, 0.14f);
        IEnumerable<SceneObject> bolts = Enumerable.Range(0, VantorGameplay.BoltsForTurbo).Select(i => ui.Group($"BonusTurbo{i + 1}",
            ui.Icon("Ghost", "bolt", size: 0.46f, tint: Palette.Mist.WithAlpha(0.3f)),
            ui.Group("Normal", ui.Glow("glow", 0.8f, Palette.Coins.WithAlpha(0.7f)), ui.Icon("bolt", "bolt", size: 0.52f))
                .With(new ClipPlayer(PopIn(UIIngamePage.BoltClip, from: 2.5f, seconds: 0.4f)))).At(0.53f + 0.52f * i, 0.45f));
        return ui.Anchor("Turbo", Edge.Left,
        [
            // The bolts' glow may spill over the plate, which is what the turbo's panel is to the pops.
            ui.Plate("plate", Surface.Pill, new(1.78f, 0.92f), new(1.05f, 0.34f)).HudPart("turbo"),
            .. bolts,
            ui.Group("TurboBar",
                ui.Filling("barBG", bar, Palette.Night).At(0, bar.Y / 2),
                ui.Filling("bar", bar, Palette.Diamonds).At(0, bar.Y / 2),
                ui.Group("spark", ui.Glow("glow", 0.45f, Color.White))).At(0.3f, -0.01f),
        ]);
    }

    static SceneObject Rivals(UiKit ui)
    {
        var home = new Vector3(ColumnX, 1.2f, 0);
        var waiting = home with { X = -1.5f };
        Clip swap = new Clip(UIIngameRanks.SwapClip, 0.6f)
            .Move("focus_rank", (0, home), (0.6f, waiting))
            .Move("new_rank", (0, waiting), (0.6f, home))
            .Event(0.6f, nameof(UIIngameRanks.OnRankSwapFinished));
        return ui.Anchor("Ranks", Edge.Left, Slot("focus_rank").At(home), Slot("new_rank").At(waiting))
            .With(new UIIngameRanks(), new ClipPlayer(swap)).HudPart("rival", slides: true);

        SceneObject Slot(string name) => ui.Group(name,
            ui.Picture("frame_avatar_facebook", "pages/rival_plate"),
            ui.Icon("fb_user", "avatar", new(-0.72f, 0), 0.46f),
            ui.Label("tfRank", TextStyle.Caption, new(-0.52f, -0.17f), width: 0.4f, color: Palette.Coins),
            ui.Label("tfName", TextStyle.Small, new(-0.32f, 0.13f), width: 1.3f, align: Align.Left),
            ui.Label("tfMeters", TextStyle.FigureSmall, new(-0.32f, -0.11f), width: 1.3f, align: Align.Left, color: Palette.Diamonds))
                .Inactive();
    }

    /// <summary>Marks a part of the HUD with what the player calls it and where it stands, for whatever keeps clear of it.</summary>
    static SceneObject HudPart(this SceneObject part, string title, HudBand band = HudBand.Column, HudPartKind kind = HudPartKind.Panel,
        bool slides = false) => part.With(new UIHudPart { title = title, band = band, kind = kind, slides = slides });
}
