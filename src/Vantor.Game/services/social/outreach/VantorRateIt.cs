/*
 * Keeps the rating counters in StoredKeys under the game's version and shows the rating alert.
 * Wake loads the counters and counts the session; ShowPopup saves the new state, then opens the
 * alert. The answer comes back through NativeDispatcher to OnAlertAnswered, which opens the store
 * page if the player agreed.
 */
using VKR.Kelvo;

namespace Vantor.Game;

/// <summary>The prompt to rate the game, with counters that start afresh in every version.</summary>
public sealed class VantorRateIt : PersistentSingleton<VantorRateIt>
{
    public const string rateItAppId = "com.kelvo.vantor";

    const int maxShownPerSession = 5;
    const int thresholdIncrement = 20;
    const string AlertAnswered = "alertButtonClicked";

    public int playsCounter;
    public int playsThreshold = 10;
    public int shownCounter;
    public int sessionCounter;
    public bool shouldShowPopup;

    string gameVersion = "";

    public string rateItUrl => ShareLinks.StorePage + rateItAppId;

    public string StoreName => ShareLinks.StoreName;

    protected override void Wake()
    {
        base.Wake();
        // Every read and write below uses the version as its key, so it has to be known first.
        gameVersion = AndroidUtils.GetVersionName();
        playsCounter = StoredKeys.RatePlays.Read(gameVersion, playsCounter);
        playsThreshold = StoredKeys.RateThreshold.Read(gameVersion, playsThreshold);
        shownCounter = StoredKeys.RateShown.Read(gameVersion, shownCounter);
        shouldShowPopup = StoredKeys.RateShows.Read(gameVersion);
        // One more than the stored number, and saved at once, so the session counts even if
        // nothing else happens in it.
        sessionCounter = StoredKeys.RateSessions.Read(gameVersion) + 1;
        SaveData();
    }

    public void ShowPopup()
    {
        // The flag must be set before each call, because the call clears it.
        Asserts.Assert(shouldShowPopup);
        shouldShowPopup = false;
        shownCounter++;
        // Counted from the present plays, not from the old threshold: at 12 plays the next
        // threshold is 32.
        playsThreshold = playsCounter + thresholdIncrement;
        SaveData();

        string invitation = ServiceText.Localised("rate_invite");
        // Adds a space only where the translated invitation does not already end with one.
        string message = $"{invitation}{(invitation.EndsWith(' ') ? "" : " ")}{StoreName}!";
        NativeDispatcher.Instance.RegisterEvent(AlertAnswered, OnAlertAnswered);
        AlertViewBindings.AlertBox(
            ServiceText.Localised("rate_descr"), message, ServiceText.Localised("later"), [ServiceText.Localised("rate")], false);
    }

    public void SaveData()
    {
        StoredKeys.RatePlays.Write(gameVersion, playsCounter);
        StoredKeys.RateThreshold.Write(gameVersion, playsThreshold);
        StoredKeys.RateShown.Write(gameVersion, shownCounter);
        StoredKeys.RateShows.Write(gameVersion, shouldShowPopup);
        StoredKeys.RateSessions.Write(gameVersion, sessionCounter);
    }

    /// <summary>The results page reports every run here. Runs are not counted, so the prompt never comes by itself.</summary>
    public void OnRunFinished()
    {
    }

    void OnAlertAnswered(string? caption)
    {
        // ShowPopup registers the handler anew each time, so it is removed after one answer,
        // whichever button it was.
        NativeDispatcher.Instance.RemoveEvent(AlertAnswered);
        // The alert reports the button's caption, so it is compared with the same localised text
        // that labelled the button.
        if (caption != ServiceText.Localised("rate"))
            return;

        shownCounter = maxShownPerSession;
        SaveData();
        App.OpenLink(rateItUrl);
    }
}
