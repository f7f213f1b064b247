namespace Vantor.Game;

/// <summary>A dialog of one or two buttons, whose texts are written by whoever opens it.</summary>
public class UISingleButtonPopup : DialogPopup
{
    public UITextField? tfOk;

    /// <summary>Makes the next OK, and only that one, lead from the missions step back to the results.</summary>
    public bool goToRewardPageFlag;

    protected override void Enable()
    {
        ClearShade();
        tfOk?.Localize("ok");
        RestoreShade();
    }

    public override void Signal_OnOkSingleButtonRelease(UIButton button)
    {
        base.Signal_OnOkSingleButtonRelease(button);
        if (!goToRewardPageFlag)
            return;

        goToRewardPageFlag = false;
        var bottomBar = uiRoot.Owner.Child<UIRewardBar>("RewardBottomBar");
        bottomBar.StartRoutine(uiRoot.SkipMissionsPage());
    }

    public void OnBackButtonAction()
    {
        if (!ReleaseFirstEnabled("content/CancelButton", "content/OkButton"))
            Signal_OnCancelRelease(null);
    }
}
