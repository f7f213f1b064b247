namespace Vantor.Game;

/// <summary>Decides at each entry of the garage whether to invite the player to log in to Facebook.</summary>
public sealed class VantorFBLoginPopupManager : Manager<VantorFBLoginPopupManager>
{
    /// <summary>Set by the screens that lead to the garage, which clears it after its check.</summary>
    public bool justEnteredInGarage;

    int initialCounter = 1;
    int deltaCounter = 1;
    int maxDisplayCount = 3;
    bool initialized;

    public static VantorFBLoginPopupManager Instance => Get();

    static bool GarageWasEntered => StoredKeys.GarageWasEntered.Read();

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

        // The counts of this entry are on disk before the player's next act, as everything the menus count is.
        EncryptedPlayerPrefs.Save();
    }

    public void ShowFBPopup()
    {
        if (!GarageWasEntered)
        {
            VantorDailyBonusManager.Instance.Send(nameof(VantorDailyBonusManager.SetupDailyBonus), true);
            StoredKeys.GarageWasEntered.Write(true);
            return;
        }

        int shown = StoredKeys.LoginShown.Read();
        if (shown < VantorDataLoader.Instance.facebookLoginRewardAfter || StoredKeys.LoginRewardTaken.Read())
            VantorUITransitionManager.Instance.OpenPopup("FacebookLoginPopup");
        else
            UIRoot.Instance.ShowFBLoginSequence(SuccessCallback);
        StoredKeys.LoginShown.Write(shown + 1);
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
        int skipped = StoredKeys.LoginSkipped.Read();
        int granted = StoredKeys.LoginGranted.Read();
        if (skipped < StoredKeys.LoginSkipThreshold.Read(initialCounter) || granted >= maxDisplayCount)
        {
            StoredKeys.LoginSkipped.Write(skipped + 1);
            return false;
        }

        StoredKeys.LoginSkipThreshold.Write(deltaCounter - 1);
        StoredKeys.LoginSkipped.Write(0);
        StoredKeys.LoginGranted.Write(granted + 1);
        return true;
    }
}
