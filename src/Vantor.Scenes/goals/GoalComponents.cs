namespace Vantor.Scenes;

/// <summary>The components that give runs their goals.</summary>
public static class GoalComponents
{
    /// <summary>For the run controller's object, where the run's messages and the profile's reach them.</summary>
    public static Component[] ForGameplayManagers() =>
        [new VantorTutorialManager(), new VantorWeeklyChallenges(), new VantorSingleRunMissions()];

    /// <summary>An object of its own, since it outlives the scene. It must wake after the game services, which give it its ids.</summary>
    public static SceneObject Achievements() => new SceneObject("Achievements").With(new VantorAchievements());
}
