/*
 * Builds the platform's ids by joining a prefix from the settings to the two-digit number of an
 * achievement type, or to letters for the leaderboard. The named properties all go through
 * GetAchievementID. The class's other part uses the same ids as keys for the progress it stores,
 * so a new prefix or a renumbered enum value would also lose touch with the percentages already
 * saved.
 */
using static Vantor.Game.VantorAchievements;

namespace Vantor.Game;

// The ids under which the platform knows the achievements and the leaderboard.
public sealed partial class AndroidSocialImplementation
{
    /// <summary>The 16 characters with which the platform begins every id of this game.</summary>
    readonly string idPrefix = GameSettings.AchievementsIdPrefix.Read();

    /// <summary>
    /// Like the properties below, this is worked out at each read, and is empty if the type is
    /// missing from VantorSocial.AchievementTypes.
    /// </summary>
    public string SpecialVehicleId => GetAchievementID(AchievementType.BUY_SPECIAL_VEHICLE);
    public string MaxOutSpecialVehicleId => GetAchievementID(AchievementType.MAX_OUT_SPECIAL_VEHICLE);
    public string BuyCarId => GetAchievementID(AchievementType.BUY_CAR);
    public string MaxOutCarId => GetAchievementID(AchievementType.MAX_OUT_CAR);
    public string AllScenarioCarsId => GetAchievementID(AchievementType.ALL_SCENARIO_CARS);
    public string NewScenarioUnlockedId => GetAchievementID(AchievementType.NEW_SCENARIO_UNLOCKED);
    public string SpinDiamondId => GetAchievementID(AchievementType.SPIN_DIAMOND);
    public string MissionEasyId => GetAchievementID(AchievementType.MISSION_MEDIUM);
    public string MissionHardId => GetAchievementID(AchievementType.MISSION_HARD);
    public string LevelVeteranId => GetAchievementID(AchievementType.LEVEL_VETERAN);
    public string FBLoginId => GetAchievementID(AchievementType.FB_LOGIN);
    /// <summary>
    /// The enum value decides the id, not the property's name: this one follows COME_BACK_MEDIUM,
    /// and the next COME_BACK_HARD.
    /// </summary>
    public string ComeBackEasyId => GetAchievementID(AchievementType.COME_BACK_MEDIUM);
    public string ComeBackMediumId => GetAchievementID(AchievementType.COME_BACK_HARD);
    public string CheckpointEasyId => GetAchievementID(AchievementType.CHECKPOINT_EASY);
    public string CheckpointHardId => GetAchievementID(AchievementType.CHECKPOINT_HARD);
    public string DestroyVehicleEasyId => GetAchievementID(AchievementType.DESTROY_VEHICLE_EASY);
    public string DestroyVehicleMediumId => GetAchievementID(AchievementType.DESTROY_VEHICLE_MEDIUM);
    public string UseBoostEasyId => GetAchievementID(AchievementType.USE_BOOST_EASY);
    public string UseBoostHardId => GetAchievementID(AchievementType.USE_BOOST_HARD);
    public string MetersMediumId => GetAchievementID(AchievementType.METERS_MEDIUM);
    public string MetersHardId => GetAchievementID(AchievementType.METERS_HARD);
    public string CoinsMediumId => GetAchievementID(AchievementType.COINS_MEDIUM);
    public string CoinsHardId => GetAchievementID(AchievementType.COINS_HARD);

    /// <summary>
    /// Letters in place of digits keep this id from matching an achievement's.
    /// </summary>
    public string BestMetersLeaderboardId => idPrefix + "LB";

    /// <summary>
    /// Both names lead to one leaderboard.
    /// </summary>
    public string TotalMetersLeaderboardId => BestMetersLeaderboardId;

    /// <summary>
    /// D2 pads the number to two digits: 7 gives the prefix and "07", 12 gives the prefix and "12".
    /// A type outside the list gives an empty string, never the bare prefix.
    /// </summary>
    public string GetAchievementID(AchievementType type) => VantorSocial.AchievementTypes.Contains(type) ? $"{idPrefix}{(int)type:D2}" : "";
}
