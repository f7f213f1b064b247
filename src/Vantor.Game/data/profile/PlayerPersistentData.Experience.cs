using KvSocialApiUtils;

namespace Vantor.Game;

public sealed partial class PlayerPersistentData
{
    public const int startPlayerLevel = 1;

    const int firstXPThreshold = 5000;
    const int baseXPThreshold = 10000;
    const int deltaXPThreshold = 2000;
    const int VeteranLevel = 10;

    public int playerLevel = startPlayerLevel;

    /// <summary>The experience earned within the current level.</summary>
    public int playerExperiencePoints;

    public int Level { get => playerLevel; set => playerLevel = value; }

    public int Experience { get => playerExperiencePoints; set => playerExperiencePoints = value; }

    public int NextExperienceLevelThreshold => GetExperienceThresholdByLevel(playerLevel);

    /// <summary>The last level: the configuration's, or else the last one whose threshold can be counted.</summary>
    static int TopLevel => VantorDataLoader.Instance.GetMaxPlayerLevel() is > 0 and var top
        ? top
        : startPlayerLevel + 1 + (int.MaxValue - baseXPThreshold) / deltaXPThreshold;

    public float CurrentExperiencePerc => (float)playerExperiencePoints / NextExperienceLevelThreshold;

    /// <summary>The experience that it takes to leave a level.</summary>
    public int GetExperienceThresholdByLevel(int level) =>
        level == startPlayerLevel ? firstXPThreshold : baseXPThreshold + deltaXPThreshold * (level - startPlayerLevel - 1);

    /// <summary>
    /// The most experience that a level can hold: what takes the player from it to the last level, since a level is gained at
    /// most once a call and the rest waits for the next; at the last level, a full bar.
    /// </summary>
    int MostExperienceAt(int level)
    {
        int top = TopLevel;
        if (level >= top)
            return GetExperienceThresholdByLevel(top);

        long most = 0;
        for (int next = level; next < top && most < int.MaxValue; next++)
            most += GetExperienceThresholdByLevel(next);
        return (int)long.Min(most, int.MaxValue);
    }

    public bool WillRankUpAfterUpdate(int points) =>
        playerExperiencePoints + points * Gameplay.expMultiplier >= NextExperienceLevelThreshold;

    /// <summary>
    /// Gains one level at most; an excess waits for the next call. The caller saves, and pays and shows the level: the screens hear of
    /// it when they show it, which may be a while after it is stored.
    /// </summary>
    public void UpdateExperiencePoints(int pointToAdd, bool canCheckForLevelPassedPopup)
    {
        playerExperiencePoints += pointToAdd;
        if (playerExperiencePoints >= NextExperienceLevelThreshold)
        {
            playerExperiencePoints -= NextExperienceLevelThreshold;
            playerLevel++;
            if (canCheckForLevelPassedPopup)
                CelebrateNewLevel();
        }
        PublishProgress();
    }

    void CelebrateNewLevel()
    {
        if (playerLevel == VeteranLevel)
            VantorAchievements.Instance.AchievementEvent(VantorAchievements.AchievementType.LEVEL_VETERAN, 1);
        if (VantorOmniataManager.Instance.Exists())
            VantorOmniataManager.Instance.TrackLevelUp();
    }

    void PublishProgress()
    {
        KvSocialApiManager social = KvSocialApiManager.Instance;
        List<DataToStore> fields = [];
        bool levelRose = playerLevel > social.lastStoredLevel;
        if (levelRose)
        {
            fields.Add(new DataToStore(VantorKvSocialApiData.Instance.levelPropertyName, playerLevel, true));
            social.lastStoredLevel = playerLevel;
        }

        // Experience starts again at each level, so a new level's figure goes out even though it is lower.
        if (levelRose || playerExperiencePoints > social.lastStoredExperience)
        {
            fields.Add(new DataToStore(VantorKvSocialApiData.Instance.experiencePropertyName, playerExperiencePoints, true));
            social.lastStoredExperience = playerExperiencePoints;
        }
        if (fields.Count > 0)
            social.StoreData(fields);
    }
}
