namespace Vantor.Scenes;

/// <summary>The whole game, as a host needs it.</summary>
public static class VantorGame
{
    /// <summary>Every scene. The game starts with the first.</summary>
    public static IReadOnlyList<Scene> Scenes { get; } = [new("boot", BootScene.Build), new("scene", MainScene.Build), .. LocationScenes.All];
}
