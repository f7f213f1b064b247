/*
 * Skipping only closes the popup. The login button pays the reward, pops the popup and passes the
 * login on to the active page as a message, so the login itself happens elsewhere.
 */
namespace Vantor.Game;

/// <summary>Lists what logging in to Facebook brings, and pays for pressing its login button.</summary>
public class UIFBRequestLoginPopup : PopupBehaviour
{
    public UITextField TitleTextfield = null!;
    public UITextField DescriptionTextfield1 = null!;
    public UITextField DescriptionTextfield2 = null!;
    public UITextField DescriptionTextfield3 = null!;
    public UIButton loginButton = null!;
    public UIButton backButton = null!;
    public SceneObject? FBIcon;
    public int rewardValue = 5;
    public PriceData.CurrencyType rewardCurrency = PriceData.CurrencyType.SecondCurrency;

    protected override void Enable()
    {
        ClearShade();
        loginButton.Owner.GetBelow<UITextField>()!.Localize("login");
        TitleTextfield.Localize("login_facebook_notlogged_title");
        DescriptionTextfield1.Localize("login_facebook_notlogged_compete");
        DescriptionTextfield2.Localize("login_facebook_notlogged_fuel");
        DescriptionTextfield3.Localize("login_facebook_notlogged_diamonds");
        // The icon is optional; PlaceLogos passes over a missing one.
        FacebookSharing.PlaceLogos(loginButton, FBIcon);
    }

    public void Signal_OnSkipRelease(UIButton button) => ClickAndClose();

    public void OnBackButtonAction() => Release("content/SkipButton");

    public void Signal_OnLoginWithRewardRelease(UIButton button)
    {
        // Paid on the press, before the login starts, so the reward does not depend on how the
        // login ends.
        PrizePayment.Reward(rewardCurrency, rewardValue);
        uiRoot.UpdateCurrenciesItem();
        uiManager.PopPopup();
        // Sent after the pop, with the pressed button as its argument; without an active page
        // nothing is sent.
        uiManager.ActivePage?.Send(UIFacebookLoginPopup.PageLoginMessage, button);
    }
}
