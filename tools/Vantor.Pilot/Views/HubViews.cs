/*
 * Builds the views of the loader, of the hub's passing overlays and of the interface kit. The
 * loader view only waits for the scene named "scene"; Tour walks from the start page to the garage
 * and into a run, shooting as it goes. ShowKit plays nothing: it assembles one sheet of widgets,
 * loads it on an empty stage and takes no picture itself.
 */
using static Vantor.Game.ScreenNames;

namespace Vantor.Pilot;

/// <summary>The loader, the hub's own dialogs and announcements, and the widget kit.</summary>
public sealed class HubViews : IViewCatalogue
{
    const string Sample = "Follow a turbo truck for a boost, or drive up a ramp to take the vehicle on board.";

    public IEnumerable<View> Views =>
    [
        new("hub/kit", ShowKit, IsOnEmptyStage: true),
        new("hub/loader", game => game.WaitUntil(() => World.SceneName == "scene")),
        new("hub/tour", Tour) { Shows = [AreYouSurePopup, LoadingPopup] },
    ];

    static void Tour(GameDriver game)
    {
        game.ReachStartPage();
        game.Press(Key.Escape);
        game.Wait(1);
        game.Shoot("quit");
        game.DismissPopups();

        game.ReachGarage();
        game.Wait(1);
        game.Shoot("bars");
        // HideLoadingPopup has to follow the picture, or the popup would still be up for the
        // coins' flight.
        UIRoot.Instance.ShowLoadingPopup();
        game.Wait(0.5f);
        game.Shoot("loading");
        UIRoot.Instance.HideLoadingPopup();
        UIRoot.Instance.SetupBackground(VantorEnvironment.Environments.Asia);
        UIRoot.Instance.Require<UIExpAnimation>().StartCoinsAnimation(500, game.Find("GaragePage"), 0.02f, 0);
        game.Wait(1);
        game.Shoot("flying-coins");

        game.StartRun();
        UIRoot.Instance.OnCheckpointEnter();
        game.Wait(0.5f);
        game.Shoot("announcement");
    }

    static void ShowKit(GameDriver game)
    {
        // Buttons fill rows of four: for i = 5 the remainder 1 gives x = 2.15 - 3.22 = -1.07, and
        // the whole quotient 1 gives y = 1.7 - 0.85 = 0.85. Odd ones carry the coin icon.
        var ui = new UiKit();
        // The panel is as wide as the base screen, and shrinks into a narrower window.
        var sheet = ui.Settle(Tier.Page, ui.Group("kit",
            ui.Sheet("sky", UiKit.Everywhere, Palette.Plain),
            ui.Group("sample",
        [
            ui.Panel("panel", new(9, 5.4f), ui.Plate("ribbon", Surface.Ribbon, new(4, 0.72f), new(0, 2.66f), Palette.Fuel)),
            .. Enum.GetValues<Look>().Select((look, i) =>
                ui.Button(look.ToString(), look, new(i % 4 * 2.15f - 3.22f, 1.7f - i / 4 * 0.85f),
                    text: look.ToString(), icon: i % 2 == 1 ? "coin" : null)),
            ui.Tile("tile", Look.Plain, "trophy", new(-3.7f, -0.2f)).Holding(ui.Badge(at: new(0.44f, 0.4f))),
            ui.IconButton("icon", Look.Go, "plus", new(-2.6f, -0.2f), size: 0.44f),
            ui.Bar("bar", new(2.4f, 0.26f), Palette.Coins, new(-0.8f, -0.2f), filled: 0.6f),
            ui.Plate("pill", Surface.Pill, new(1.6f, 0.46f), new(1.5f, -0.2f))
                .Holding(ui.Label("count", TextStyle.Heading, text: "12,480")),
            ui.Plate("card", Surface.Card, new(1.5f, 2), new(3.4f, -1.1f))
                .Holding(ui.Plate("frame", Surface.Frame, new(1.5f, 2), tint: Palette.Coins)),
            ui.Paragraph("words", new(5.5f, 1.2f), new(-1.2f, -1.6f)).Set<UITextField>(field => field.text = Sample),
        ]).ShrinksToFit()));
        game.Load(
            new SceneObject("Clocks", new TimeManager()),
            new SceneObject("UIManager", new UIManager { pixelsPerUnit = UiKit.PixelsPerUnit }).Holding(sheet));
        game.Step(2);
        // The paths come from the look names that the buttons were given above, so Look must keep
        // its Danger and Dark members. Both states are set after the sheet is loaded and stepped.
        sheet.Child<UIButton>("sample/Danger").State = UIButton.StateType.Pressed;
        sheet.Child<UIButton>("sample/Dark").State = UIButton.StateType.Disabled;
    }
}
