namespace Vantor.Game;

public partial class VantorSingleRunMissions
{
    /// <summary>A band of player levels, with the goal table that a mission uses inside it.</summary>
    public sealed class MissionLevelLock(int minLevel, int maxLevel, int startGoal, int increaseGoal, int cap)
    {
        public readonly int[] levelBounds = [minLevel, maxLevel];
        public readonly int[] data = [startGoal, increaseGoal, cap];

        public int[]? GetLockData(int level) => level >= levelBounds[0] && level <= levelBounds[1] ? data : null;
    }
}
