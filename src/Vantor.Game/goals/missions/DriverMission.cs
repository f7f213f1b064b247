namespace Vantor.Game;

public partial class VantorSingleRunMissions
{
    /// <summary>One mission: a goal to reach within a run, which comes back higher each time it has been paid.</summary>
    public sealed partial class DriverMission
    {
        const string SinglePoliceCarKey = "mission_police_car_single";

        public readonly string id;
        public readonly MissionCategory category;
        public readonly MissionType type;
        public readonly MissionUnit unit;
        public readonly SingleRunMissionsRewardType rewardType = SingleRunMissionsRewardType.Exp;

        /// <summary>Whether progress belongs to a single run, and so need not be stored as it grows.</summary>
        public readonly bool inMatch;

        /// <summary>The goal to reach now.</summary>
        public int checkCounter;

        public float counter;
        public bool done;

        /// <summary>Completed, and not yet dealt with by the results page.</summary>
        public bool justPassed;

        public bool rewardTaken;
        public bool giveDiamond;

        /// <summary>The slot that holds the mission, or -1.</summary>
        public int active = -1;

        public string description = "";

        readonly string[] descriptionPrefix;
        readonly string[] descriptionPostfix;
        readonly string descriptionShortPrefix;
        readonly string descriptionShortPostfix;
        readonly SingleRunMissionsReward missionReward;
        readonly int maxCap;
        int startGoalValue;
        int incrementGoalValue;
        int currentIndex;
        int reachComboIndex;

        /// <param name="goals">The first goal, the step between goals, and the goal at which they stop rising.</param>
        public DriverMission(
            string id, MissionCategory category, MissionUnit unit, MissionWording wording, MissionType type, bool inMatch,
            int[] goals, LockCondition? lockedBy = null, List<MissionLevelLock>? playerLevelLock = null)
        {
            (this.id, this.category, this.unit, this.type, this.inMatch) = (id, category, unit, type, inMatch);
            (startGoalValue, incrementGoalValue, maxCap) = (goals[0], goals[1], goals[2]);
            (descriptionPrefix, descriptionPostfix, descriptionShortPrefix, descriptionShortPostfix) = wording;
            this.lockedBy = lockedBy;
            this.playerLevelLock = playerLevelLock ?? [];
            load();
            missionReward = new(rewardType);
            save();
        }

        public bool IsPassed => counter >= checkCounter;

        public SingleRunMissionsReward Reward
        {
            get
            {
                missionReward.ComputeReward(done);
                return missionReward;
            }
        }

        public string GoalUnitIngame => unit switch
        {
            MissionUnit.Meters => Localized("meters_short"),
            MissionUnit.Seconds => Localized("seconds_short"),
            _ => "",
        };

        public string MissionPrefix => IsCombo ? $"{descriptionShortPrefix} {reachComboIndex}" : descriptionShortPrefix;

        public string MissionPostfix => IsSinglePoliceCar ? Localized(SinglePoliceCarKey) : descriptionShortPostfix;

        bool IsCombo => type is >= MissionType.ReachCombo and <= MissionType.ReachCombo15;

        bool IsSinglePoliceCar => type == MissionType.DestroyPolice && checkCounter == 1;

        /// <summary>Frees the mission as it leaves its slot. A combo is reached once and stays done.</summary>
        public void resetMission()
        {
            updateMission(advance: true);
            done = done && category == MissionCategory.ReachCombo;
            active = -1;
            counter = 0;
            justPassed = false;
            rewardTaken = false;
            save();
        }

        void updateMission(bool advance)
        {
            // Only a goal exactly on the cap stops rising, so a table whose steps miss its cap is open-ended.
            if (advance && checkCounter != maxCap)
                currentIndex++;

            EvaluateNextGoal();
            checkCounter = startGoalValue + currentIndex * incrementGoalValue;
            if (IsCombo)
                reachComboIndex = (int)type - ComboTypeOffset;
            description = Describe();
        }

        void EvaluateNextGoal()
        {
            foreach (var band in playerLevelLock)
            {
                if (band.GetLockData(PlayerPersistentData.Instance.playerLevel) is { } data)
                    (startGoalValue, incrementGoalValue) = (data[0], data[1]);
            }
        }

        string Describe()
        {
            string amount = IsCombo ? $"{reachComboIndex}" : UIRoot.Instance.FormatTextNumber(checkCounter);
            string postfix = IsSinglePoliceCar ? Localized(SinglePoliceCarKey) : descriptionPostfix.LastOrDefault("");
            return $"{descriptionPrefix[^1]} {amount} {postfix}";
        }
    }

    /// <summary>The texts around a mission's number. The long ones may come as a singular and a plural.</summary>
    public sealed record MissionWording(string[] Prefix, string[] Postfix, string ShortPrefix, string ShortPostfix);
}
