/*
 * Pressing the button records the first empty tank as dealt with, adds Config.firstFuelGift to the
 * fuel, refreshes the currency display and closes the popup.
 */
namespace Vantor.Game;

/// <summary>Fills the tank for free, the first time that it runs dry.</summary>
public class UIFuelGiftPopup : PopupBehaviour
{
    public UITextField tfTitle = null!;
    public UITextField tfDescription = null!;
    public SceneObject icon = null!;

    protected override void Enable()
    {
        tfTitle.Localize("fuel_gift_title");
        tfDescription.Localize("fuel_gift_description");
    }

    public void Signal_OnOkSingleButtonRelease(UIButton button)
    {
        Profile.SaveFirstTimeFuelFinished();
        PrizePayment.RewardFuel(Config.firstFuelGift);
        uiRoot.UpdateCurrenciesItem();
        ClickAndClose();
    }

    public void StartFireworks() => LaunchFireworks();

    public void OnBackButtonAction()
    {
        // While the manager has inputs disabled, the back action does nothing, so it cannot
        // release the button then.
        if (!uiManager.disableInputs)
            ReleaseFirstEnabled("content/ResumeButton");
    }
}
