/*
 * Gathers the popups into one list by calling each builder once with the same kit. Builders that
 * return several popups are spread into it, single ones are added directly, in the order written.
 */
namespace Vantor.Scenes;

/// <summary>The game's popups, as children of the UI hub.</summary>
public static class Popups
{
    public static IEnumerable<SceneObject> Build(UiKit ui) =>
    [
        .. DialogPopups.Build(ui),
        .. TutorialPopups.Build(ui),
        .. RunPopups.Build(ui),
        .. DailyPopups.Build(ui),
        .. WheelPopups.Build(ui),
        .. ShopPopups.Build(ui),
        .. SocialPopups.Build(ui),
        .. PlatformPopups.Build(ui),
        SaveMePopup.Build(ui),
        PausePopup.Build(ui),
        CurrencyPopup.Build(ui),
        OptionsPopup.Build(ui),
        FBFriendsPopup.Build(ui),
    ];
}
