/*
 * Passes two ad sections to their services and stores the advertising, video priority and social
 * settings in the tables. ReadInterstitials and ReadVideoAds write no table, and ReaderOf picks
 * them only when the reader tells the services. The other methods get one child at a time and skip
 * unknown tags, so a setting whose entry is missing keeps its earlier value.
 */
namespace Vantor.Game;

public sealed partial class ConfigReader
{
    static void ReadInterstitials(XMLNode section)
    {
        VantorInterstitialsManager interstitials = VantorInterstitialsManager.Instance;
        interstitials.SetConfigParameters(
            section.GetAttributeAsBool("interstitials_are_enabled"),
            section.Int("num_sessions_to_skip", 2),
            section.Int("max_per_session", 5),
            section.Int("max_per_day", 5));
        foreach (XMLNode point in section.children)
            interstitials.SetTriggerPointEnabled(point.GetAttributeAsString("id", ""), point.GetAttributeAsBool("enabled"));
        // Comes last, once the limits and the listed trigger points have been handed over.
        interstitials.OnConfigParametersParsed();
    }

    /// <summary>
    /// The integers go by position, so two swapped lines would still compile. Each default applies
    /// when its attribute is absent.
    /// </summary>
    static void ReadVideoAds(XMLNode section) => VantorCoinsService.Instance.SetConfigParameters(
        section.GetAttributeAsBool("video_ads_are_enabled"),
        section.Int("coins_reward_for_video", 100),
        section.Int("max_videos_per_day", 5),
        section.Int("max_booster_videos_per_day", 3),
        section.Int("max_freefuel_videos_per_day", 3),
        section.Int("max_freesaveme_videos_per_day", 3));

    void ReadAdvertising(XMLNode entry)
    {
        // Just the exact text "true" enables it; "True", "1" or no value gives false.
        if (entry.tagName == "chartboost_is_enabled")
            tables.enableChartboost = entry.IsTrue("value");
        else if (entry.tagName == "chartboost_limit_per_day")
            tables.chartboostLimitPerDay = entry.Int("value");
    }

    void ReadVideoPriority(XMLNode entry)
    {
        if (entry.tagName == "flurry_ads_priority")
            tables.androidFlurryAdsPriority = entry.Int("value", 2);
        else if (entry.tagName == "adcolony_priority")
            tables.androidAdcolonyPriority = entry.Int("value", 1);
    }

    void ReadSocial(XMLNode entry)
    {
        switch (entry.tagName)
        {
            case "gifts":
                (tables.resetGiftAfterDays, tables.maxGifts) = (entry.Int("reset_after_days"), entry.Int("max_gifts"));
                break;
            case "invites":
                (tables.resetInvitesAfterDays, tables.maxInvites) = (entry.Int("reset_after_days"), entry.Int("max_invites"));
                tables.diamondsReward = entry.Int("reward_diamonds");
                break;
            case "fbadvise":
                // A missing duration becomes NaN, while the missing integers of the other entries
                // become 0.
                tables.fbAdviseDurationIngame = entry.Decimal("ingame_advise_duration");
                break;
        }
    }
}
