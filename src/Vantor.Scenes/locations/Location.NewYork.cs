/*
 * Describes New York as data: sky, fog, light, asphalt and a route of four stretches, each tied to
 * an ambient name and its road pieces. Each read of the property makes a new record, and the sky
 * is a function, so it is built only when called.
 */
using static Vantor.Game.NeverendingTrackModified;

namespace Vantor.Scenes;

public sealed partial record Location
{
    /// <summary>A great harbour city on a golden afternoon.</summary>
    public static Location NewYork => new()
    {
        Environment = VantorEnvironment.Environments.NY,
        Sky = () => new Sky
        {
            Top = Color.Hex("#4C7FC4"),
            Horizon = Color.Hex("#FFE0B0"),
            SunDirection = new(-0.3f, 0.17f, 1),
            SunColor = Color.Hex("#FFF0C0"),
            CloudColor = Color.Hex("#FFE8CC"),
            Silhouettes = [Skyline("ny_far", degrees: 11), Skyline("ny_near", degrees: 8)],
        },
        Fog = (100, 230),
        Light = new Daylight(new(-0.55f, 0.6f, -0.55f), Sun: "#FFD9A0", Sky: "#B4B6D2", Bounce: "#C4A890", Intensity: 0.9f),
        AsphaltTint = "#96969E",
        Route =
        [
            new(AmbientName.NY_BRIDGE, "bridge_1", "bridge_2", "bridge_3", "bridge_4")
            {
                // Ends names the pieces for entering and leaving the bridge, which the open city
                // and harbour stretches do without.
                Ends = ("bridge_in", "bridge_out"),
                Length = (700, 900),
            },
            new(AmbientName.NY_CITY, "city_1", "city_2", "city_3", "city_4"),
            new(AmbientName.NY_TUNNEL, "tunnel_1", "tunnel_2", "tunnel_3") { Ends = ("tunnel_in", "tunnel_out"), Length = (700, 900) },
            new(AmbientName.NY_HARBOUR, "harbour_1", "harbour_2", "harbour_3", "harbour_4"),
        ],
    };
}
