/*
 * Turns the engine's callbacks and the probe's own methods into short texts, handed to Hear along
 * with the probe itself, so that a test sees which calls came and in what order.
 */
namespace Vantor.Engine.Tests;

/// <summary>A component that reports every callback and message.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// The default drops what it gets, so a probe works before a test assigns a handler.
    /// </summary>
    public Action<Probe, string> Hear = (_, _) => { };

    public Collision LastCollision { get; private set; }

    public void Ping() => Hear(this, "Ping");

    public void Take(float value) => Hear(this, $"Take({value})");

    /// <summary>
    /// The first Ping waits until the routine is first advanced, the second until a frame later.
    /// </summary>
    public IEnumerator<Wait> PingTwice()
    {
        Ping();
        yield return Wait.NextFrame;
        Ping();
    }

    protected override void Wake() => Hear(this, "Wake");

    protected override void Enable() => Hear(this, "Enable");

    protected override void Start() => Hear(this, "Start");

    protected override void PhysicsStep() => Hear(this, "PhysicsStep");

    protected override void Update() => Hear(this, "Update");

    protected override void LateUpdate() => Hear(this, "LateUpdate");

    protected override void Disable() => Hear(this, "Disable");

    protected override void Destroy() => Hear(this, "Destroy");

    protected override void ApplicationPause(bool paused) => Hear(this, paused ? "Pause" : "Resume");

    protected override void ApplicationQuit() => Hear(this, "Quit");

    protected override void TriggerEnter(Collider other) => Hear(this, "TriggerEnter");

    protected override void TriggerExit(Collider other) => Hear(this, "TriggerExit");

    protected override void CollisionEnter(Collision collision)
    {
        // Kept before Hear is called, so that a handler can already read it from the probe.
        LastCollision = collision;
        Hear(this, "CollisionEnter");
    }
}
