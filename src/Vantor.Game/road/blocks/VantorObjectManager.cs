namespace Vantor.Game;

/// <summary>Keeps the few animated copies that stand in for props which have been knocked over.</summary>
public class VantorObjectManager : Component
{
    public AnimatedObstacle[] animatedObstacles = [];

    protected override void Start()
    {
        foreach (var kind in animatedObstacles)
            kind.InitCache(Transform);
    }

    public void PlaceAnimatedObstacle(VantorObject obj)
    {
        if (Find(obj.type)?.GetInstance() is not { } copy)
            return;
        copy.Transform.Position = obj.Transform.Position;
        copy.Transform.Rotation = obj.Transform.Rotation;
        obj.animatedInstance = copy;
        obj.animationStarted = true;
    }

    public void FreeAnimatedObstacle(VantorObject.ObjectType type, SceneObject copy)
    {
        if (Find(type) is { } kind)
            kind.FreeInstance(copy);
        else
            Asserts.Assert(false, "No animated obstacle of type " + type);
    }

    AnimatedObstacle? Find(VantorObject.ObjectType type) => Array.Find(animatedObstacles, kind => kind.type == type);

    /// <summary>The copies for one kind of prop.</summary>
    [SceneData]
    public class AnimatedObstacle
    {
        public VantorObject.ObjectType type = VantorObject.ObjectType.Void;
        public SceneObject obstacleTemplate = null!;
        public int cacheSize = 3;

        List<SceneObject> cache = [];
        Stack<int> freeIndices = [];

        /// <summary>Makes the copies, below a parent that takes them along when its scene goes.</summary>
        public void InitCache(Transform parent)
        {
            (cache, freeIndices) = ([], []);
            for (int i = 0; i < cacheSize; i++)
            {
                var copy = obstacleTemplate.Clone(parent);
                copy.SetActiveRecursively(false);
                cache.Add(copy);
                freeIndices.Push(i);
            }
        }

        /// <summary>An active copy, or null when all are in use.</summary>
        public SceneObject? GetInstance()
        {
            if (!freeIndices.TryPop(out int index))
                return null;
            cache[index].SetActiveRecursively(true);
            return cache[index];
        }

        public void FreeInstance(SceneObject copy)
        {
            copy.SetActiveRecursively(false);
            int index = cache.IndexOf(copy);
            Asserts.Assert(index >= 0);
            if (index >= 0)
                freeIndices.Push(index);
        }
    }
}
