using static Vantor.Game.NeverendingTrackModified;
using static Vantor.Game.VantorEnvironment;

namespace Vantor.Scenes;

/// <summary>Everything that makes one location look like itself. Each has a file with its table.</summary>
public sealed partial record Location
{
    /// <summary>In the order of <see cref="Environments"/>.</summary>
    public static IEnumerable<Location> All => [Europe, NewYork, Usa, Asia];

    public required Environments Environment { get; init; }

    /// <summary>Made when the scene is, since it may load textures. The fog takes its horizon's colour.</summary>
    public required Func<Sky> Sky { get; init; }

    /// <summary>Things appear 200 ahead of the car, so the fog should be all but closed by then.</summary>
    public (float Start, float End) Fog { get; init; } = (85, 225);

    public required Daylight Light { get; init; }

    /// <summary>Tints the grey road texture.</summary>
    public required string AsphaltTint { get; init; }

    /// <summary>All four, in the order in which a run goes through them, round and round.</summary>
    public required Ambient[] Route { get; init; }

    public string Postfix => VantorEnvironment.Postfix(Environment)!;

    public Material Asphalt =>
        new() { Name = RoadBlocks.AsphaltMaterial, Texture = Assets.Texture("road/asphalt"), Color = Color.Hex(AsphaltTint) };

    /// <summary>A silhouette that spans half the horizon and rises so high above it.</summary>
    static SkyBand Skyline(string picture, float degrees) => new(Assets.Texture("sky/" + picture), Color.White, 0, degrees, Repeats: 2);
}

/// <summary>A location's light: the sun's place and colour, and the colours that reach the shade from above and below.</summary>
public sealed record Daylight(Vector3 TowardsSun, string Sun, string Sky, string Bounce, float Intensity = 1);

/// <summary>One kind of scenery and its road blocks, named by their models below "blocks/" and the location's postfix.</summary>
public sealed record Ambient(AmbientName Name, params string[] Blocks)
{
    /// <summary>The blocks that lead into and out of it, as at a tunnel or a bridge.</summary>
    public (string First, string Last)? Ends { get; init; }

    /// <summary>How long it lasts. Keep to 700 or more: each end has one copy, which must be off the road before its next turn.</summary>
    public (float Min, float Max) Length { get; init; } = (1000, 1400);
}
