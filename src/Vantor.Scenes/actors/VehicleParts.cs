namespace Vantor.Scenes;

/// <summary>The pieces from which everything that drives is put together.</summary>
public static class VehicleParts
{
    public const float Mass = 100;

    /// <summary>How much larger than the vehicle a shadow's picture is, to leave room for its soft rim.</summary>
    static readonly Vector2 ShadowMargin = new(1.6f, 1.35f);

    /// <summary>The box round a model's main mesh, without the wheels, guns and lamps that hang on it.</summary>
    public static Bounds Measure(SceneObject model) => model.Require<Renderer>().Bounds;

    public static Body RoadBody(float drag = 0) => new() { Mass = Mass, Drag = drag, Frozen = RoadPhysics.OnRoad };

    /// <summary>A box that stands on the road, from one z to another.</summary>
    public static BoxCollider Box(float width, float height, float tail, float nose, bool isTrigger = false) => new()
    {
        Center = new(0, height / 2, (tail + nose) / 2),
        Size = new(width, height, nose - tail),
        IsTrigger = isTrigger,
    };

    /// <summary>A picture that lies on the road.</summary>
    public static MeshRenderer Decal(Material material, float width, float length)
    {
        Mesh mesh = Mesh.GroundQuad();
        mesh.Vertices = [.. mesh.Vertices.Select(corner => corner * new Vector3(width, 1, length))];
        return new() { Mesh = mesh, SharedMaterial = material };
    }

    /// <summary>A shadow that moves and tilts with its parent.</summary>
    public static SceneObject FixedShadow(Bounds size, string texture = "shadows/car") =>
        new SceneObject("veh_shadow", Decal(Material.Blended(texture), size.Size.X * ShadowMargin.X, size.Size.Z * ShadowMargin.Y))
            .At(0, 0.05f, size.Center.Z);

    /// <summary>A shadow that stays on the road when its vehicle leaves it.</summary>
    public static SceneObject Shadow(SceneObject vehicle, Bounds size, string texture = "shadows/car") =>
        FixedShadow(size, texture).With(new PlayerShadow { playerRef = vehicle, shadowVerticalOffset = 0.03f, terrainHeight = 0.02f });

    /// <summary>The shadow of a car that jumps: as the car climbs, it shrinks to a round, pale blob, at its palest at the top of a ramp's leap.</summary>
    public static SceneObject JumpingShadow(SceneObject vehicle, Bounds size)
    {
        SceneObject shadow = Shadow(vehicle, size);
        MeshRenderer footprint = shadow.Require<MeshRenderer>();
        Vector3 extent = footprint.Mesh!.Bounds.Size;
        MeshRenderer blob = Decal(Material.Blended("shadows/round"), extent.X, extent.Z);
        blob.Enabled = false;
        PlayerShadow follower = shadow.Require<PlayerShadow>();
        (follower.fadingHeight, follower.blob) = (4, blob);
        return shadow.Holding(new SceneObject("veh_shadow_blob", blob));
    }

    public static SceneObject Headlights(string name, Bounds size) => Assets.Model("effects/headlights").Named(name).At(0, 0, size.Max.Z);

    public static SoundSource Loop(string sound, float volume, float reach) => new()
    {
        Clip = Assets.Sound(sound),
        Volume = volume,
        Loop = true,
        Spatial = true,
        RollOff = RollOff.Linear,
        MinDistance = 15,
        MaxDistance = reach,
    };
}
