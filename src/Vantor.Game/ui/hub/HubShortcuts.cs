namespace Vantor.Game;

/// <summary>Small things that the hub's components all do.</summary>
static class HubShortcuts
{
    /// <summary>What the back key sends to a popup, a page or the home button.</summary>
    public const string BackMessage = nameof(UIHomeButton.OnBackButtonAction);

    public const string RefreshSpinWheelMessage = nameof(UIButtonsBar.RefreshSpinWheelButton);

    public static void PlayClick() =>
        VantorInterfaceSounds.Instance.PlayGeneralInterfaceSound(VantorInterfaceSounds.InterfaceSoundsType.Click);

    public static string Localized(string key) => VantorDataLoader.Instance.GetLocaleString(key);

    public static void WriteLocalized(this SceneObject parent, params ReadOnlySpan<(string Path, string Key)> labels)
    {
        foreach (var (path, key) in labels)
            parent.Write(path, Localized(key));
    }

    /// <summary>Makes a handler the only one that its object has on a button, whatever an earlier use of the popup left there.</summary>
    public static void Rebind(this UIButton button, SceneObject receiver, string handler)
    {
        button.onReleaseEvent.RemoveTarget(receiver);
        button.onReleaseEvent.AddTarget(receiver, handler);
    }
}
