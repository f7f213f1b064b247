namespace Vantor.Game;

/// <summary>The base of every popup's own component: the steps that they all take alike.</summary>
public abstract class PopupBehaviour : ScreenComponent
{
    /// <summary>Where most popups keep the shade that dims the screen behind them.</summary>
    public const string ShadePath = "background/bg_black_gradient";

    public const int FireworksCount = 25;

    /// <summary>Null when the game runs without analytics.</summary>
    protected static VantorOmniataManager? Analytics => VantorOmniataManager.Instance.Exists() ? VantorOmniataManager.Instance : null;

    protected bool IsInFront => FrontPopup == Owner;

    /// <summary>Closes the front popup with its exit animation.</summary>
    protected static void ClickAndClose()
    {
        Click();
        Transitions.ClosePopup(null);
    }

    /// <summary>Removes the front popup at once.</summary>
    protected static void ClickAndPop()
    {
        Click();
        uiManager.PopPopup();
    }

    /// <summary>Opens the shop in place of a popup, which the home button later brings back.</summary>
    protected static void OpenShopOver(string popupName, UICurrencyPopup.ShopPopupTypes shop)
    {
        uiManager.PushPopup(ScreenNames.CurrencyPopup, true);
        uiManager.FrontPopup!.Send(nameof(UICurrencyPopup.Initialize), shop);
        Transitions.OnPageChanged(ScreenNames.CurrencyPopup, popupName);
    }

    protected static void ShowCurrency(PriceData.CurrencyType currency, SceneObject coinIcon, SceneObject diamondIcon)
    {
        coinIcon.SetActive(currency == PriceData.CurrencyType.FirstCurrency);
        diamondIcon.SetActive(currency == PriceData.CurrencyType.SecondCurrency);
    }

    /// <summary>Moves a line of text, and the icon that follows it, so that together they look centred.</summary>
    protected static void CentreWithIcons(UITextField line, params ReadOnlySpan<SceneObject> icons)
    {
        const float IconWidth = 0.4f;
        const float CharacterWidth = 0.2f;

        float x = (IconWidth + CharacterWidth * line.text.Length) / 2 - IconWidth;
        line.Transform.LocalPosition = line.Transform.LocalPosition.WithX(x);
        foreach (var icon in icons)
            icon.Transform.LocalPosition = icon.Transform.LocalPosition.WithX(x + IconWidth);
    }

    protected static void Release(UIButton button) => button.onReleaseEvent.Invoke(button);

    /// <summary>Does what a click on the button does.</summary>
    protected void Release(string buttonPath) => Release(Owner.Child<UIButton>(buttonPath));

    /// <summary>Releases the first of the buttons that exists and is enabled; false when there is none.</summary>
    protected bool ReleaseFirstEnabled(params ReadOnlySpan<string> buttonPaths)
    {
        foreach (string path in buttonPaths)
        {
            if (Owner.Find(path)?.Get<UIButton>() is { State: not UIButton.StateType.Disabled } button)
            {
                Release(button);
                return true;
            }
        }

        return false;
    }

    /// <summary>The text field at or below the path.</summary>
    protected UITextField Label(string path) => Owner.Child(path).FirstLabel();

    /// <summary>Makes the shade transparent ahead of its fade-in.</summary>
    protected void ClearShade(string path = ShadePath) => Transitions.InitializeBackground(Owner.Child(path).Transform);

    /// <summary>Shows the shade at once, for when the popup is uncovered and no fade follows.</summary>
    protected void RestoreShade() =>
        Owner.Broadcast(nameof(UIEnterExitAnimations.ResetEnterExitAnimation), UIEnterExitAnimations.AnimationType.FadeInPopup);

    protected void LaunchFireworks(string path = "fireworks", int count = FireworksCount) =>
        VantorFireworks.Instance.StartFireworksEffect(count, Owner.Child(path));
}
