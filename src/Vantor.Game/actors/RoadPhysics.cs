namespace Vantor.Game;

/// <summary>The physics that all vehicles on the road have in common.</summary>
public static class RoadPhysics
{
    /// <summary>A vehicle that is driving slides in the road's plane and nothing more.</summary>
    public const Freeze OnRoad = Freeze.PositionY | Freeze.Rotation;

    /// <summary>The height at which rays look for vehicles; every vehicle's box covers it.</summary>
    public const float RayHeight = 1;

    const float SideHitNormal = 0.9f;

    static readonly int NeverVehicles = Layers.Mask(GameLayers.NoRays, GameLayers.Blocks, GameLayers.Bonus, GameLayers.Player);

    /// <summary>The layers on which a ray finds traffic, police and trucks.</summary>
    public static int RayMask(int ignoreLayers) => ~(ignoreLayers | NeverVehicles);

    public static bool IsSideHit(this Collision collision) => MathF.Abs(collision.Normal.X) >= SideHitNormal;

    /// <summary>Frees a body from the road and throws it into the air.</summary>
    public static void BlowUp(this Body body, Vector3 centre)
    {
        body.Explode(30, centre, radius: 2, upwardBias: 3, PushMode.VelocityChange);
        body.Frozen = Freeze.None;
    }
}
