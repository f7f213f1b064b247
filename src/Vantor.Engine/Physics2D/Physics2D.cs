using Aether = nkast.Aether.Physics2D;

namespace Vantor.Engine;

/// <summary>The flat world of bodies on hinges, in the x-y plane. It has no gravity, and costs nothing while it is empty.</summary>
static class Physics2D
{
    static readonly List<Body2D> Bodies = [];

    public static Aether.Dynamics.World World { get; } = new(Aether.Common.Vector2.Zero);

    /// <summary>What every hinge is pinned to.</summary>
    public static Aether.Dynamics.Body Ground { get; } = World.CreateBody();

    public static void Add(Body2D body) => Bodies.Add(body);

    public static void Remove(Body2D body) => Bodies.Remove(body);

    public static void Step(float seconds)
    {
        if (Bodies.Count == 0)
            return;

        foreach (Body2D body in Bodies)
            body.BeforeStep();
        World.Step(seconds);
        foreach (Body2D body in Bodies)
            body.AfterStep();
    }

    public static Aether.Common.Vector2 ToSolver(this Vector2 v) => new(v.X, v.Y);
}
