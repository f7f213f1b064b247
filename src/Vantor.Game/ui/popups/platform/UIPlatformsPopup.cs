/*
 * Counts plays against a moving threshold and opens itself when one is reached, as long as it has
 * been shown fewer times than the cap. Wake loads the counters for gameVersion, ShowPopupCheck
 * advances them, and SaveData writes them back. Until SaveData runs, changes exist in memory only.
 */
namespace Vantor.Game;

/// <summary>Promotes the game's versions for other platforms every so many plays, up to a cap.</summary>
public class UIPlatformsPopup : PopupBehaviour
{
    /// <summary>The counters start afresh with each version.</summary>
    public string gameVersion = "1.0.0";

    static int thresholdIncrement = 5;

    int maxShownPerSession = 1;
    int playsCounter;
    int playsThreshold = 1;
    int shownCounter;
    bool showPopup;

    public static UIPlatformsPopup Instance { get; private set; } = null!;

    protected override void Wake()
    {
        // One instance at a time: Destroy must clear the reference before another popup wakes.
        Asserts.Assert(!Instance.Exists());
        Instance = this;
        Label("content/popupTextField").Localize("web_mobilepromo_tag");
        Label("content/OkButton").Localize("skip");

        playsCounter = StoredKeys.PlatformsPlays.Read(gameVersion, playsCounter);
        playsThreshold = StoredKeys.PlatformsThreshold.Read(gameVersion, playsThreshold);
        shownCounter = StoredKeys.PlatformsShown.Read(gameVersion, shownCounter);
        showPopup = StoredKeys.PlatformsShows.Read(gameVersion, showPopup);
    }

    protected override void Enable()
    {
        ClearShade();
        Label("content/OkButton").Localize("ok");
        // The first number is the count of plays between two showings, the second the cap, so the
        // array needs at least two entries.
        int[] limits = Config.GetPopupStoreData();
        (thresholdIncrement, maxShownPerSession) = (limits[0], limits[1]);
    }

    protected override void Destroy()
    {
        Asserts.Assert(Instance == this);
        Instance = null!;
    }

    /// <summary>Whether the next play will bring the popup up.</summary>
    public bool WillShow() => playsCounter + 1 >= playsThreshold && shownCounter < maxShownPerSession;

    /// <summary>Counts a play, and shows the popup when it is due.</summary>
    public void ShowPopupCheck()
    {
        // The first play reaches the initial threshold of 1. With an increment of 5, the threshold
        // then becomes 1 + 5 = 6, so play 6 is the next one due, if the cap allows it. Below the
        // threshold showPopup keeps its value, so a flag loaded as true still opens the popup.
        if (++playsCounter >= playsThreshold)
            showPopup = shownCounter < maxShownPerSession;

        Log.Info($"BUYIT data: {playsCounter}/{playsThreshold}, {shownCounter}/{maxShownPerSession}");
        if (!showPopup)
            return;

        Transitions.OpenPopup(ScreenNames.PlatformsPopup);
        showPopup = false;
        shownCounter++;
        playsThreshold = playsCounter + thresholdIncrement;
    }

    public void SaveData()
    {
        StoredKeys.PlatformsPlays.Write(gameVersion, playsCounter);
        StoredKeys.PlatformsThreshold.Write(gameVersion, playsThreshold);
        StoredKeys.PlatformsShown.Write(gameVersion, shownCounter);
        StoredKeys.PlatformsShows.Write(gameVersion, showPopup);
    }

    public void Signal_OnOkButtonRelease(UIButton button)
    {
        uiRoot.PauseExperienceBarAnimation(false);
        ClickAndClose();
        // Sent after closing, so that the page underneath hears of it once this popup has been
        // dismissed.
        uiManager.ActivePage?.Send(nameof(UIRewardPage.OnPlatformsPopupClosed));
    }
}
