namespace Vantor.Game;

/// <summary>Feeds a run's metres to a distance achievement, each metre once however often the run is continued.</summary>
public sealed class DistanceTally(VantorAchievements.AchievementType type)
{
    int metersAdded;

    public void BeginRun() => metersAdded = 0;

    public void AddUpTo(int runMeters)
    {
        if (runMeters <= metersAdded)
            return;

        VantorAchievements.Instance.AchievementEvent(type, runMeters - metersAdded);
        metersAdded = runMeters;
    }

    /// <summary>Adds the metres ahead of the run's end as soon as they are enough to complete the achievement.</summary>
    public void CompleteIfCrossed(int runMeters)
    {
        if (VantorAchievements.Instance.GetAchievement(type) is { done: false } goal
            && goal.counter + runMeters - metersAdded >= goal.levelToReach)
            AddUpTo(runMeters);
    }
}
