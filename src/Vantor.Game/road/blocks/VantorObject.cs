namespace Vantor.Game;

/// <summary>A prop that can be knocked over: an animated copy then takes its place.</summary>
public class VantorObject : Component
{
    /// <summary>The kinds of breakable prop.</summary>
    public enum ObjectType { Trash, ToDo, Void }

    public SceneObject? animatedInstance;
    public bool animationStarted;
    public ObjectType type;

    VantorObjectManager objectManager = null!;

    protected override void Start()
    {
        objectManager = World.Require(RunScene.Track).Require<VantorObjectManager>();
        type = ObjectType.Trash;
    }

    public void ObstacleHit()
    {
        Owner.Get<Renderer>()?.Enabled = false;

        // A second hit would take a second copy and lose the first.
        if (!animationStarted)
            objectManager.PlaceAnimatedObstacle(this);
    }

    public void OnPopFromTrack()
    {
        animationStarted = false;
        if (animatedInstance.Exists())
            objectManager.FreeAnimatedObstacle(type, animatedInstance);
        animatedInstance = null;
    }
}
