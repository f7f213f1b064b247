namespace Vantor.Game;

/// <summary>Searches on scene objects.</summary>
public static class SceneObjectExtensions
{
    /// <summary>The nearest component of the type, on the object itself or above it.</summary>
    public static T? GetComponentInParents<T>(this SceneObject sceneObject) where T : class => sceneObject.GetAbove<T>();
}
