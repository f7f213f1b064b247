/*
 * Reports a finished run to the leaderboard, analytics and achievements, shares its distance, and
 * offers to skip a goal that was failed. When results are first shown, Signal_OnEnter calls
 * ReportRun, then OfferSkip, whose result goes into ReportMission.
 */
namespace Vantor.Game;

public sealed partial class UIRewardPage
{
    /// <summary>Failed runs counted towards the next offer to skip the run goal.</summary>
    public static int skipMissionCounter = -1;

    public UIButton shareButton = null!;
    public SceneObject? FBIcon;
    public SceneObject FBIconGhost = null!;

    /// <summary>
    /// Both arrays are indexed by the mission's active slot, which must be 0 to 3, and live in
    /// memory only.
    /// </summary>
    readonly string[] oldMissionId = ["", "", "", ""];
    readonly int[] sameMissionCounter = new int[4];

    public void Signal_OnFBLoginRelease(UIButton button)
    {
        if (!FacebookSignIn.IsLoggedIn)
            FacebookSignIn.Begin(uiRoot.HideLoadingPopup, uiRoot.HideLoadingPopup);
    }

    public void Signal_SendFBMessage(UIButton button)
    {
        if (WillRankUp)
            return;
        if (!FacebookSignIn.IsLoggedIn)
        {
            uiRoot.ShowComingSoonPopup();
            return;
        }

        // No space is put after the localized opening, so that text has to bring its own.
        string message = $"{Localized("facebook_feed_distance")}{Distance} {Localized("meters").ToLowerInvariant()}";
        Log.Info("SHARE ON FACEBOOK PRESSED - " + message);
        VantorFacebookManager.Instance.Feed(message, OnShared);
    }

    void OnShared(bool success)
    {
        if (!success)
            return;
        // One share per run: the button stays off, also on a revisit, until BeginCountUp allows it
        // again. A failed share leaves it usable.
        AllowSharing(false);
        if (VantorOmniataManager.Instance.Exists())
            VantorOmniataManager.Instance.TrackFacebookShare("distance_reached");
    }

    void AllowSharing(bool allowed)
    {
        shareButton.SetUsable(allowed);
        FBIcon?.SetActive(allowed);
        FBIconGhost.SetActive(!allowed);
    }

    void ReportRun()
    {
        string leaderboard = VantorKvSocialApiData.Instance.GetLeaderboardId(uiSharedData.lastGarageLocationIndex);
        KvSocialApiManager.Instance.PostScore(leaderboard, Distance, HttpKvSocialApiImplementation.GEOIP_COUNTRY);

        VantorGameplay run = gameplayManager;
        if (VantorOmniataManager.Instance.Exists())
        {
            string vehicle = run.player.carId.ToString().ToLowerInvariant();
            VantorOmniataManager.Instance.OnRunFinished(
                run.coinsForSession, Distance, vehicle, run.slipstreamCounter, run.maxCombo, run.hitsCounter, run.initboosters);
        }
        if (VantorAchievements.Instance.Exists())
            VantorAchievements.Instance.OnRunFinished();
    }

    /// <summary>Offers help to a player who keeps failing the goal; returns the kind of offer made, as analytics names it.</summary>
    string OfferSkip(VantorSingleRunMissions.DriverMission mission)
    {
        // A coming level-up leaves before the counter is touched, so such a failure is not
        // counted.
        if (WillRankUp)
            return "none";
        if (mission.done || mission.justPassed)
        {
            // The key exists once the first offer was made. With first_time at 0, a reset to -1
            // lets the next failure reach 0 and get that offer; a reset to 0 makes the next
            // failure 1, past it.
            skipMissionCounter = StoredKeys.SkipMissionCount.Has() ? 0 : -1;
            return "none";
        }

        skipMissionCounter++;
        if (skipMissionCounter == Config.GetSkipPopupData("first_time", 0))
        {
            StoredKeys.SkipMissionCount.Write(0);
            OpenPopup(ScreenNames.SkipMissionPopup).Require<UISkipMissionPopup>().SetupPopup(1, -1);
            return "upgrade";
        }
        // With shown_every at 5 and the counter at 0, the fifth failure in a row gets here.
        if (skipMissionCounter == Config.GetSkipPopupData("shown_every", 5))
        {
            // The price grows with the player: level 7 with a multiplier of 1 costs 7 diamonds.
            int cost = Profile.playerLevel * Config.GetSkipPopupData("diamonds_to_skip_multiplier", 1);
            OpenPopup(ScreenNames.SkipMissionPopup).Require<UISkipMissionPopup>().SetupPopup(2, cost);
            return "buy";
        }
        return "none";
    }

    void ReportMission(VantorSingleRunMissions.DriverMission mission, string offer)
    {
        int slot = mission.active;
        // Counts runs in a row with the same goal in this slot: three such runs give 1, 2, 3, and
        // another goal starts at 1 again. It is kept up even when analytics is absent.
        sameMissionCounter[slot] = mission.id == oldMissionId[slot] ? sameMissionCounter[slot] + 1 : 1;
        oldMissionId[slot] = mission.id;

        if (VantorOmniataManager.Instance.Exists())
        {
            VantorOmniataManager.Instance.TrackMissionCompleted(
                mission.id, mission.checkCounter, (int)mission.counter, mission.done, sameMissionCounter[slot], offer);
        }
    }
}
