namespace Vantor.Game;

/// <summary>Offers a player with an empty tank one unit of fuel for a video, or the way to the fuel shop.</summary>
public class UIFuelRefillPopup : PopupBehaviour
{
    public UITextField title = null!;
    public UITextField description1 = null!;
    public UITextField description2 = null!;
    public UITextField description3 = null!;
    public UITextField buttonText = null!;

    protected override void Wake()
    {
        title.Localize("not_enough_fuel");
        description1.Localize("watch_video");
        description2.Localize("get_free_fuel");
        description3.Localize("or");
        buttonText.Localize("buy_fuel");
    }

    public void Signal_OnWatchVideoRelease(UIButton button) => VantorCoinsService.Instance.WatchVideoForCallback(OnVideoEnded);

    public void Signal_OnGoToShopRelease(UIButton button) => StartRoutine(GoToShop());

    public void Signal_OnTapOutside(UIButton button) => Transitions.ClosePopup(null);

    public void OnBackButtonAction() => Transitions.ClosePopup(null);

    static void OnVideoEnded(bool success)
    {
        if (success)
        {
            // The fuel and the video counted among today's reach the disk in one save.
            using (Purchase.AsOneSave())
            {
                PrizePayment.RewardFuel(1);
                VantorDaysCounterForAdvertising.Instance.OnVideoAdShown(VantorCoinsService.VideoType.FreeFuel);
            }
            uiRoot.UpdateCurrenciesItem();
        }

        Transitions.ClosePopup(null);
    }

    static IEnumerator<Wait> GoToShop()
    {
        while (UIEnterExitAnimations.ExitsAreRunning)
            yield return Wait.NextFrame;

        uiManager.PopPopup();
        uiRoot.OpenCurrencyPopup(UICurrencyPopup.ShopPopupTypes.Fuel);
    }
}
