namespace Vantor.Scenes;

/// <summary>Makes a road block of a model that runs from z 0 to 100, road surface included.</summary>
/// <remarks>
/// A material named "asphalt" becomes the location's own. The model's nodes come to life by the part of their name before
/// any "_", so "water_left" is water:
/// <list type="table">
/// <item><term>Sponsor, Sponsor2, Sponsor3</term><description>A billboard's face, 2:1 and with texture coordinates.</description></item>
/// <item><term>TunnelLights</term><description>A tunnel's lamps, tagged so.</description></item>
/// <item><term>water</term><description>Its first material's texture drifts.</description></item>
/// <item><term>waterfall</term><description>Its texture runs down it.</description></item>
/// <item><term>screen</term><description>Steps through the four pictures that lie side by side in its texture.</description></item>
/// <item><term>spinX, spinY, spinZ</term><description>Turns about its own origin: a beacon, a fan, sails.</description></item>
/// <item><term>swingX, swingZ</term><description>Sways a little about its own origin: a boat, a lantern.</description></item>
/// <item><term>clutter</term><description>Left out on a quiet stretch of road. Only directly below the root.</description></item>
/// <item><term>crate</term><description>A prop that can be knocked over.</description></item>
/// </list>
/// </remarks>
public static class RoadBlocks
{
    public const float Length = 100;
    public const string AsphaltMaterial = "asphalt";

    const float SwingDegrees = 5;
    const int BusyLayerMask = 1;

    public static NeverendingBlock Build(string modelName, Material asphalt)
    {
        var model = Assets.Model(modelName);
        foreach (var renderer in model.GetAllBelow<Renderer>(includeInactive: true))
            renderer.SharedMaterials = [.. renderer.SharedMaterials.Select(own => own.Name == AsphaltMaterial ? asphalt : own)];
        foreach (var node in model.GetAllBelow<Transform>(includeInactive: true).Skip(1))
            BringToLife(node.Owner);

        var token = new Token { lengthOrRadius = Length, width = 2 * VantorEnvironment.HalfRoadWidth };
        NeverendingBlockLink entry = new(), exit = new();
        var block = new NeverendingBlock
        {
            firstToken = token,
            links = [entry, exit],
            cacheSize = NeverendingBlock.CacheSize.Big,
            layers = [new() { name = "Busy", diffMin = 0 }, new() { name = "Relax", diffMin = 0 }],
        };
        model.With(block)
            .Holding(new SceneObject("Entry", entry, token), new SceneObject("Exit", exit).At(0, 0, Length))
            .OnLayer(GameLayers.Blocks);
        return block;
    }

    static void BringToLife(SceneObject node)
    {
        string role = node.Name.Split('_')[0];
        if (Enum.TryParse(role, out ExternalTexturesManager.SponsorTags sponsor) && role == sponsor.ToString())
            node.Tagged(role).Require<Renderer>().SharedMaterial = SponsorPictures.Material((int)sponsor);
        else if (role == Tags.TunnelLights)
            node.Tagged(role);
        else if (Behaviour(role) is { } behaviour)
            node.With(behaviour);
    }

    static Component? Behaviour(string role) => role switch
    {
        "water" => new TextureShifter { dt = 14, shift = new(1, 0.5f) },
        "waterfall" => new TextureShifter { dt = 2, shift = new(0, 1) },
        "screen" => new TextureShifter { smooth = false, dt = 1.5f, shift = new(0.25f, 0) },
        "spinX" or "spinY" or "spinZ" => TurningAbout(role[^1]),
        "swingX" or "swingZ" => Swinging(TurningAbout(role[^1])),
        "clutter" => new NeverendingObject { layersMask = BusyLayerMask },
        "crate" => new VantorObject(),
        _ => null,
    };

    static RotationAround TurningAbout(char axis) => new() { RotateX = axis == 'X', RotateY = axis == 'Y', RotateZ = axis == 'Z' };

    static RotationAround Swinging(RotationAround rotation)
    {
        rotation.type = RotationAround.RotationType.ABClassic;
        rotation.speed = 1.5f * SwingDegrees;
        rotation.ABAngles = [SwingDegrees, 360 - SwingDegrees];
        return rotation;
    }
}
