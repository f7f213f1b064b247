namespace Vantor.Game;

public partial class VantorSingleRunMissions
{
    public sealed partial class DriverMission
    {
        const string DoneKey = "_d";
        const string RewardTakenKey = "_rt";
        const string ActiveKey = "_a";
        const string JustPassedKey = "_jp";
        const string CounterKey = "_c";
        const string GoalIndexKey = "_ci";
        const string DiamondKey = "_gd";

        public float Counter
        {
            get => counter;
            set
            {
                counter = value;
                if (!inMatch)
                    EncryptedPlayerPrefs.SetFloat(id + CounterKey, counter);
            }
        }

        public bool Done
        {
            get => done;
            set => StoredFlag.Set(id + DoneKey, done = value);
        }

        public bool RewardTaken
        {
            get => rewardTaken;
            set => StoredFlag.Set(id + RewardTakenKey, rewardTaken = value);
        }

        public bool JustPassed
        {
            get => justPassed;
            set => StoredFlag.Set(id + JustPassedKey, justPassed = value);
        }

        public int Active
        {
            get => active;
            set => EncryptedPlayerPrefs.SetInt(id + ActiveKey, active = value);
        }

        public void save()
        {
            StoredFlag.Set(id + DoneKey, done);
            StoredFlag.Set(id + RewardTakenKey, rewardTaken);
            StoredFlag.Set(id + JustPassedKey, justPassed);
            StoredFlag.Set(id + DiamondKey, giveDiamond);
            EncryptedPlayerPrefs.SetInt(id + ActiveKey, active);
            EncryptedPlayerPrefs.SetInt(id + GoalIndexKey, currentIndex);
            EncryptedPlayerPrefs.SetFloat(id + CounterKey, counter);
        }

        void load()
        {
            done = StoredFlag.Get(id + DoneKey);
            rewardTaken = StoredFlag.Get(id + RewardTakenKey);
            justPassed = StoredFlag.Get(id + JustPassedKey);
            giveDiamond = StoredFlag.Get(id + DiamondKey);
            active = EncryptedPlayerPrefs.GetInt(id + ActiveKey, -1);
            currentIndex = StoredNumber.Within(id + GoalIndexKey, EncryptedPlayerPrefs.GetInt(id + GoalIndexKey, 0), 0, MostGoalIndex);
            updateMission(advance: false);

            // Progress reaches the goal only in the event that completes the mission, and runs on past it only once it is done.
            float mostProgress = done ? float.MaxValue : float.Max(float.BitDecrement(checkCounter), 0);
            counter = StoredNumber.Within(id + CounterKey, EncryptedPlayerPrefs.GetFloat(id + CounterKey, 0), 0, mostProgress);
        }

        /// <summary>The goals rise by one step for each mission paid, so no play reaches a goal beyond what a number holds.</summary>
        int MostGoalIndex => playerLevelLock.Select(band => band.data).Append([startGoalValue, incrementGoalValue])
            .Where(table => table[1] > 0)
            .Select(table => (int.MaxValue - int.Max(table[0], 0)) / table[1])
            .DefaultIfEmpty(int.MaxValue)
            .Min();
    }
}
