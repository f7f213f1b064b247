namespace Vantor.Engine;

/// <summary>What is waiting to be destroyed at the end of this frame or a later one.</summary>
static class Graveyard
{
    static readonly List<(SceneObject Object, double Due)> Objects = [];
    static readonly Queue<Component> Components = [];

    public static void Add(SceneObject sceneObject, float afterSeconds) => Objects.Add((sceneObject, Time.Elapsed + afterSeconds));

    public static void Add(Component component) => Components.Enqueue(component);

    public static void Empty()
    {
        while (Components.TryDequeue(out Component? component))
            component.RemoveNow();

        for (int i = 0; i < Objects.Count; i++)
        {
            if (Objects[i].Due <= Time.Elapsed)
                Objects[i].Object.DestroyNow();
        }

        Objects.RemoveAll(static entry => entry.Object.IsDestroyed);
    }
}
