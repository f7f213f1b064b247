namespace Vantor.Engine;

public static partial class World
{
    static readonly Queue<SceneLoad> Loads = [];
    static Dictionary<string, Scene> scenes = [];

    /// <summary>The scene that last replaced another.</summary>
    public static string SceneName { get; private set; } = "";

    public static bool IsLoading => Loads.Count > 0;

    /// <summary>Replaces all but the objects that are kept across loads. It finishes on a later frame.</summary>
    public static SceneLoad Load(string name) => Begin(name, isAdditive: false);

    public static SceneLoad LoadAdditive(string name) => Begin(name, isAdditive: true);

    /// <summary>Brings templates to life together, as a scene would.</summary>
    public static void Add(params IEnumerable<SceneObject> roots) => SceneObject.BringToLife([.. roots]);

    internal static void Open(IEnumerable<Scene> known) => scenes = known.ToDictionary(scene => scene.Name);

    internal static void Close()
    {
        Loads.Clear();
        while (RootList.Count > 0)
            RootList[^1].DestroyNow();
        Graveyard.Empty();
        Roster.RunStarts();
        Roster.Tidy();
        SceneName = "";
    }

    /// <summary>A load takes two frames, so that whoever waits for it is drawn in between: one builds, the next wakes.</summary>
    internal static void AdvanceLoads()
    {
        if (!Loads.TryPeek(out SceneLoad? load))
            return;

        if (load.Roots is null)
        {
            load.Roots = BuildRoots(load.Scene);
            load.Progress = 0.5f;
            return;
        }

        Loads.Dequeue();
        if (!load.IsAdditive)
            MakeWayFor(load.Scene);
        SceneObject.BringToLife(load.Roots);
        (load.Roots, load.Progress) = ([], 1);
        if (!load.IsAdditive)
            Roster.Visit(Callback.SceneLoaded, startsFirst: false);
    }

    static SceneLoad Begin(string name, bool isAdditive)
    {
        if (!scenes.TryGetValue(name, out Scene? scene))
            throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

        var load = new SceneLoad(scene, isAdditive);
        Loads.Enqueue(load);
        return load;
    }

    /// <summary>A scene that cannot be built is logged and left empty, unless a file it needs is missing or damaged:
    /// the game cannot go on without its assets, so that reaches the host, which says which file it was.</summary>
    static SceneObject[] BuildRoots(Scene scene)
    {
        try
        {
            return [.. scene.Build()];
        }
        catch (Exception exception) when (exception is not AssetException)
        {
            Log.Error($"The scene \"{scene.Name}\" could not be built: {exception}");
            return [];
        }
    }

    static void MakeWayFor(Scene scene)
    {
        SceneObject[] leaving = [.. RootList.Where(root => !root.IsKept)];
        foreach (SceneObject root in leaving)
            RescueKept(root);
        foreach (SceneObject root in leaving)
            root.DestroyNow();

        SceneName = scene.Name;
        Time.MarkSceneLoad();
    }

    static void RescueKept(SceneObject leaving)
    {
        foreach (SceneObject child in leaving.Children.ToArray())
        {
            if (child.IsKept)
                child.Transform.Parent = null;
            else
                RescueKept(child);
        }
    }
}
