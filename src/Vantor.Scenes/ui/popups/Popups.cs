namespace Vantor.Scenes;

/// <summary>The game's popups, as children of the UI hub.</summary>
public static class Popups
{
    public static IEnumerable<SceneObject> Build(UiKit ui) =>
    [
        .. MessagePopups.Build(ui),
        .. LessonPopups.Build(ui),
        .. RewardPopups.Build(ui),
        .. DailyPopups.Build(ui),
        .. WheelPopups.Build(ui),
        .. PurchasePopups.Build(ui),
        .. FuelPopups.Build(ui),
        .. SocialPopups.Build(ui),
        .. PlatformPopups.Build(ui),
        ContinuePopup.Build(ui),
        PausePopup.Build(ui),
        ShopPopup.Build(ui),
        OptionsPopup.Build(ui),
        FriendsPopup.Build(ui),
    ];
}
