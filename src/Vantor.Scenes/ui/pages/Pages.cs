/*
 * Gathers the screens into one sequence by passing the same UiKit to each builder, and adds a few
 * groups that exist to carry a component.
 */
namespace Vantor.Scenes;

/// <summary>The seven pages with the bars and popups that belong to them.</summary>
public static class Pages
{
    public static IEnumerable<SceneObject> Build(UiKit ui) =>
    [
        StartPage.Build(ui),
        GaragePage.Build(ui),
        TrucksPage.Build(ui),
        RankingsPage.Build(ui),
        InAppPage.Build(ui),
        IngamePage.Build(ui),
        RewardPage.Build(ui),
        RewardPage.BottomBar(ui),
        TopBars.CurrencyBar(ui),
        RankBar.RankBarPopup(ui),
        InAppPage.BoostDescriptionPopup(ui),
        ui.Group("MissionsPanel").With(new UIMissionsPanel()),
        ui.Group("Fireworks").With(new VantorFireworks { fireworkTemplate = ui.Template(Tier.Effect, Sparkles.Firework()) }),
        ui.Group("SpaceKey").With(new SpaceKey()),
    ];

    /// <summary>
    /// Not part of the sequence from Build, so a caller that wants this bar has to ask for it.
    /// </summary>
    public static SceneObject LevelBar(UiKit ui) => TopBars.LevelBar(ui);
}
