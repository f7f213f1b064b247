namespace Vantor.Game;

/// <summary>Decides at each entry of the garage whether to invite the player to log in to Facebook.</summary>
public sealed class VantorFBLoginPopupManager : Manager<VantorFBLoginPopupManager>
{
    /// <summary>Set to 1 by the login popup once its reward has been taken.</summary>
    public const string RewardTakenKey = "fbp_rs";

    const string GarageWasEnteredKey = "ftek_g";
    const string SkipThresholdKey = "fbp_c";
    const string SkippedKey = "fbp_sk";
    const string GrantedKey = "fbp_tsc";
    const string ShownKey = "fbp_ft";

    /// <summary>Set by the screens that lead to the garage, which clears it after its check.</summary>
    public bool justEnteredInGarage;

    int initialCounter = 1;
    int deltaCounter = 1;
    int maxDisplayCount = 3;
    bool initialized;

    public static VantorFBLoginPopupManager Instance => Get();

    static bool GarageWasEntered => EncryptedPlayerPrefs.GetInt(GarageWasEnteredKey, 0) != 0;

    public void CheckFBPopupCanShow(bool gameJustLoaded)
    {
        if (!justEnteredInGarage)
            return;

        if (!initialized)
        {
            int[] policy = VantorDataLoader.Instance.GetFacebookPopupData();
            (initialCounter, deltaCounter, maxDisplayCount) = (policy[0], policy[1], policy[2]);
            initialized = true;
        }

        if (!GarageWasEntered || GrantInvitation())
            ShowFBPopup();
    }

    public void ShowFBPopup()
    {
        if (!GarageWasEntered)
        {
            VantorDailyBonusManager.Instance.Send(nameof(VantorDailyBonusManager.SetupDailyBonus), true);
            EncryptedPlayerPrefs.SetInt(GarageWasEnteredKey, 1);
            return;
        }

        int shown = EncryptedPlayerPrefs.GetInt(ShownKey, 0);
        if (shown < VantorDataLoader.Instance.facebookLoginRewardAfter || EncryptedPlayerPrefs.GetInt(RewardTakenKey, 0) == 1)
            VantorUITransitionManager.Instance.OpenPopup("FacebookLoginPopup");
        else
            UIRoot.Instance.ShowFBLoginSequence(SuccessCallback);
        EncryptedPlayerPrefs.SetInt(ShownKey, shown + 1);
    }

    public void SuccessCallback(bool success) => UIRoot.Instance.HideLoadingPopup();

    public void OnFBopupClosed(UIButton button)
    {
        VantorUITransitionManager.Instance.ClosePopup(null);
        button.onReleaseEvent.RemoveTarget(Owner);
    }

    /// <summary>Counts this entry, as a skip or as an invitation.</summary>
    bool GrantInvitation()
    {
        int skipped = EncryptedPlayerPrefs.GetInt(SkippedKey, 0);
        int granted = EncryptedPlayerPrefs.GetInt(GrantedKey, 0);
        if (skipped < EncryptedPlayerPrefs.GetInt(SkipThresholdKey, initialCounter) || granted >= maxDisplayCount)
        {
            EncryptedPlayerPrefs.SetInt(SkippedKey, skipped + 1);
            return false;
        }

        EncryptedPlayerPrefs.SetInt(SkipThresholdKey, deltaCounter - 1);
        EncryptedPlayerPrefs.SetInt(SkippedKey, 0);
        EncryptedPlayerPrefs.SetInt(GrantedKey, granted + 1);
        return true;
    }
}
