namespace Vantor.Scenes;

/// <summary>The seven pages with the bars and popups that belong to them.</summary>
public static class Pages
{
    public static IEnumerable<SceneObject> Build(UiKit ui) =>
    [
        StartScreen.Build(ui),
        GarageScreen.Build(ui),
        TrucksScreen.Build(ui),
        RankingsScreen.Build(ui),
        BoosterScreen.Build(ui),
        HudScreen.Build(ui),
        ResultsScreen.Build(ui),
        ResultsScreen.BottomBar(ui),
        TopBars.CurrencyBar(ui),
        RankBar.Popup(ui),
        BoosterScreen.DescriptionPopup(ui),
        ui.Group("MissionsPanel").With(new UIMissionsPanel()),
        ui.Group("Fireworks").With(new VantorFireworks { fireworkTemplate = ui.Template(Tier.Effect, Sparkles.Firework()) }),
        ui.Group("SpaceKey").With(new SpaceKey()),
    ];

    public static SceneObject LevelBar(UiKit ui) => TopBars.LevelBar(ui);
}
