/*
 * Moves a mission's state between its fields and the store, under the mission's id. The property
 * setters write their own value at once, while save writes the whole state, which code that sets
 * the bare fields, such as resetMission, must call afterwards. The constructor runs load and then
 * save, so values limited on loading are stored back.
 */
namespace Vantor.Game;

public partial class VantorSingleRunMissions
{
    public sealed partial class DriverMission
    {
        public float Counter
        {
            get => counter;
            set
            {
                counter = value;
                // Progress within a single run skips the write here; save still stores it.
                if (!inMatch)
                    StoredKeys.MissionProgress.Write(id, counter);
            }
        }

        public bool Done
        {
            get => done;
            set => StoredKeys.MissionDone.Write(id, done = value);
        }

        public bool RewardTaken
        {
            get => rewardTaken;
            set => StoredKeys.MissionRewardTaken.Write(id, rewardTaken = value);
        }

        public bool JustPassed
        {
            get => justPassed;
            set => StoredKeys.MissionJustPassed.Write(id, justPassed = value);
        }

        public int Active
        {
            get => active;
            set => StoredKeys.MissionSlot.Write(id, active = value);
        }

        public void save()
        {
            StoredKeys.MissionDone.Write(id, done);
            StoredKeys.MissionRewardTaken.Write(id, rewardTaken);
            StoredKeys.MissionJustPassed.Write(id, justPassed);
            StoredKeys.MissionGivesDiamond.Write(id, giveDiamond);
            StoredKeys.MissionSlot.Write(id, active);
            StoredKeys.MissionGoalIndex.Write(id, currentIndex);
            StoredKeys.MissionProgress.Write(id, counter);
        }

        void load()
        {
            done = StoredKeys.MissionDone.Read(id);
            rewardTaken = StoredKeys.MissionRewardTaken.Read(id);
            justPassed = StoredKeys.MissionJustPassed.Read(id);
            giveDiamond = StoredKeys.MissionGivesDiamond.Read(id);
            active = StoredKeys.MissionSlot.Read(id);
            // The limit is the smallest over all bands, since the index is kept when the player's
            // level changes the band. A first goal of 1,000 with steps of 500 allows 4,294,965,
            // whose goal of 2,147,483,500 still fits an int.
            currentIndex = StoredKeys.MissionGoalIndex.Read(id, most: MostGoalIndex);
            // Works out checkCounter from the index just read, which the progress limit below
            // needs; loading must not raise the goal.
            updateMission(advance: false);

            // Progress reaches the goal only in the event that completes the mission, and runs on past it only once it is done.
            float mostProgress = done ? float.MaxValue : float.Max(float.BitDecrement(checkCounter), 0);
            counter = StoredKeys.MissionProgress.Read(id, most: mostProgress);
        }

        /// <summary>The goals rise by one step for each mission paid, so no play reaches a goal beyond what a number holds.</summary>
        int MostGoalIndex => playerLevelLock.Select(band => band.data).Append([startGoalValue, incrementGoalValue])
            .Where(table => table[1] > 0)
            .Select(table => (int.MaxValue - int.Max(table[0], 0)) / table[1])
            .DefaultIfEmpty(int.MaxValue)
            .Min();
    }
}
