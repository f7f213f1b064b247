namespace Vantor.Game;

public partial class VantorSingleRunMissions
{
    /// <summary>The experience that a run pays: a sum for its mission when that is done, else a share of its metres.</summary>
    public sealed class SingleRunMissionsReward(SingleRunMissionsRewardType rewardType)
    {
        public readonly SingleRunMissionsRewardType type = rewardType;
        public int quantity;

        /// <summary>The run's metres; the results page fills this in before it reads <see cref="quantity"/>.</summary>
        public int metersReward;

        public int expPerMission;
        public int expPerMeters;

        readonly int base_value = (int)VantorDataLoader.Instance.GetMissionsRewardData("base_value", 4000);
        readonly int increase_per_level = (int)VantorDataLoader.Instance.GetMissionsRewardData("increase_per_level", 100);
        readonly float meters_multiplier = VantorDataLoader.Instance.GetMissionsRewardData("meters_multiplier", 0.1f);

        public int ExpForMission => expPerMission;

        public int ExpForMeters => expPerMeters;

        public int GetRewardPassed() => base_value + PlayerPersistentData.Instance.playerLevel * increase_per_level;

        public void ComputeReward(bool passed)
        {
            expPerMission = passed ? GetRewardPassed() : 0;
            expPerMeters = passed ? 0 : (int)(meters_multiplier * metersReward);
            quantity = expPerMission + expPerMeters;
        }
    }
}
