using static Vantor.Game.NeverendingTrackModified;

namespace Vantor.Scenes;

public sealed partial record Location
{
    /// <summary>A city by a bay at violet dusk.</summary>
    public static Location Asia => new()
    {
        Environment = VantorEnvironment.Environments.Asia,
        Sky = () => new Sky
        {
            Top = Color.Hex("#2A1F66"),
            Horizon = Color.Hex("#FF9E8A"),
            SunDirection = new(-0.16f, 0.085f, 1),
            SunColor = Color.Hex("#FFE0B0"),
            SunSize = 6,
            CloudColor = Color.Hex("#F59AB8B0"),
            Silhouettes = [Skyline("asia_far", degrees: 10), Skyline("asia_near", degrees: 6)],
        },
        Light = new Daylight(new(-0.6f, 0.5f, -0.4f), Sun: "#FFD6B8", Sky: "#A0A2D0", Bounce: "#9C88A8", Intensity: 0.85f),
        AsphaltTint = "#7B7C9C",
        Route =
        [
            new(AmbientName.AS_OLDCITY, "oldcity_1", "oldcity_2", "oldcity_3", "oldcity_4"),
            new(AmbientName.AS_DOWNTOWN, "downtown_1", "downtown_2", "downtown_3", "downtown_4"),
            new(AmbientName.AS_TUNNEL, "tunnel_1", "tunnel_2", "tunnel_3") { Ends = ("tunnel_in", "tunnel_out"), Length = (700, 900) },
            new(AmbientName.AS_BRIDGE, "bridge_1", "bridge_2", "bridge_3") { Ends = ("bridge_in", "bridge_out"), Length = (700, 900) },
        ],
    };
}
