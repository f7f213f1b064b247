namespace Vantor.Game;

/// <summary>
/// Help for a player who is stuck on a mission: first the advice to upgrade, later the offer to skip it for diamonds. Either can
/// be put aside, and the results go on beneath.
/// </summary>
public class UISkipMissionPopup : PopupBehaviour
{
    const int AdviceStep = 1;
    const int OfferStep = 2;

    public UITextField title_step1 = null!;
    public UITextField title_step2 = null!;
    public UITextField description_step1 = null!;
    public UITextField description_step2 = null!;
    public UITextField buttonText = null!;
    public SceneObject Step1Item = null!;
    public SceneObject Step2Item = null!;

    VantorSingleRunMissions.DriverMission? tierMission;
    int cost;

    protected override void Wake()
    {
        title_step1.Localize("skip_popup_title_step1");
        title_step2.Localize("skip_popup_title_step2");
        description_step1.Localize("skip_popup_text_step1");
        description_step2.Localize("skip_popup_text_step2");
        Label("content/step1/OkButton/tfTextField").Localize("skip_popup_upgrade");
        Label("content/step1/CancelButton/tfTextField").Localize("skip_popup_not_now");
        Label("content/step2/CancelButton/tfTextField").Localize("cancel");
    }

    public void SetupPopup(int step, int buy_cost)
    {
        tierMission = VantorSingleRunMissions.Instance.CurrentTierMission;
        Step1Item.SetActive(step == AdviceStep);
        Step2Item.SetActive(step == OfferStep);
        if (step != OfferStep)
            return;

        cost = buy_cost;
        buttonText.Write($"{cost}");
    }

    public void Signal_OnOkRelease(UIButton button)
    {
        Click();
        Tweens.StopAll();
        uiManager.ActivePage?.Get<UIRewardPage>()?.StopSwitchPanel();
        Transitions.ClosePopup(Advance);
    }

    public void Advance() => uiRoot.Send(nameof(UIRoot.OnMissionPageAdvance));

    public void Signal_OnSkipButtonRelease(UIButton button)
    {
        Click();
        if (!Purchase.CanAfford(PriceData.CurrencyType.SecondCurrency, cost))
        {
            uiRoot.ShowWarningPopup(UICurrencyPopup.ShopPopupTypes.Diamonds);
            return;
        }

        ReportChoice("buy");

        // The goal done and its price reach the disk together; a reward that the results have not paid yet is paid at the next
        // run's end, as that of any goal that is done.
        Purchase.Buy(new(PriceData.CurrencyType.SecondCurrency, cost, null) { HandedOverFirst = true }, VantorSingleRunMissions.Instance.BuyCurrentTierMission);
        UIRewardPage.skipMissionCounter = 0;
        Transitions.ClosePopup(null);
    }

    public void Signal_OnCancelRelease(UIButton button)
    {
        ClickAndClose();
        if (Step2Item.ActiveSelf)
            ReportChoice("skip");
    }

    /// <remarks>In the second step the upgrade button has never woken, and so cannot be asked for its state.</remarks>
    public void OnBackButtonAction() => Release("content/step1/OkButton");

    void ReportChoice(string choice)
    {
        if (tierMission is not null)
            Analytics?.TrackSkipMissionPopup(tierMission.id, tierMission.checkCounter, choice);
    }
}
