namespace Vantor.Game;

/// <summary>What the player is looking at. The services outlive the screens, so there may be nothing.</summary>
static class ActiveScreen
{
    public const string RunPage = "IngamePage";

    public static string PageName => UIManager.Instance.Exists() ? UIManager.Instance.ActivePageName : "";

    public static string? PopupName => Popup?.Name;

    public static SceneObject? PageObject => UIManager.Instance.Exists() ? UIManager.Instance.ActivePage?.Owner : null;

    public static SceneObject? Popup => UIManager.Instance.Exists() ? UIManager.Instance.FrontPopup?.Owner : null;

    public static T? Page<T>() where T : class => PageObject?.Get<T>();
}
