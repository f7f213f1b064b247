/*
 * Holds one achievement's progress, read from the store on construction and written back after
 * each change. Advance adds progress and clears the sent flag, so a report stays due until
 * Acknowledge sets it again. Completion is reported at once, partial progress when no run is under
 * way.
 */
namespace Vantor.Game;

public partial class VantorAchievements
{
    /// <summary>The stored progress of one achievement.</summary>
    public sealed class Achievement
    {
        public readonly string id;
        public readonly AchievementType type;
        public readonly float levelToReach;
        public float counter;
        public bool done;

        /// <summary>Whether the platform has acknowledged the progress as it stands.</summary>
        public bool sent;

        public Achievement(string id, AchievementType type, float levelToReach)
        {
            (this.id, this.type, this.levelToReach) = (id, type, levelToReach);
            // Read before the progress, whose upper limit depends on it.
            done = StoredKeys.AchievementDone.Read(id);

            // Progress reaches the level only in the event that completes the achievement, and goes on past it only then.
            float mostProgress = done ? float.MaxValue : float.Max(float.BitDecrement(levelToReach), 0);
            counter = StoredKeys.AchievementProgress.Read(id, most: mostProgress);
            sent = StoredKeys.AchievementSent.Read(id);
        }

        public float Perc
        {
            get
            {
                Asserts.Assert(levelToReach > 0, "Invalid level to reach");
                return done ? 100 : counter / levelToReach * 100;
            }
        }

        public void Advance(float amount, bool isRunning)
        {
            if (!done)
            {
                // The completing event may overshoot, as 9 + 5 gives 14 for a level of 10; after
                // that the counter stands still.
                counter += amount;
                done = levelToReach <= counter;
                sent = false;
                Save();
            }

            // Kept outside the block above, so a finished achievement that was not acknowledged is
            // reported again on its next event.
            if (!sent && (done || !isRunning))
                Report();
        }

        public void Report()
        {
            if (Perc > 0)
                VantorSocial.Instance.ReportAchievementDone(id, Perc);
        }

        public void Acknowledge()
        {
            sent = true;
            Save();
        }

        void Save()
        {
            StoredKeys.AchievementDone.Write(id, done);
            StoredKeys.AchievementProgress.Write(id, counter);
            StoredKeys.AchievementSent.Write(id, sent);
        }
    }
}
