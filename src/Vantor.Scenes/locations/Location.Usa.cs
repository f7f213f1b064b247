using static Vantor.Game.NeverendingTrackModified;

namespace Vantor.Scenes;

public sealed partial record Location
{
    /// <summary>The desert West at noon.</summary>
    public static Location Usa => new()
    {
        Environment = VantorEnvironment.Environments.USA,
        Sky = () => new Sky
        {
            Top = Color.Hex("#1E9AD6"),
            Horizon = Color.Hex("#FBE6C2"),
            SunDirection = new(0.3f, 0.27f, 1),
            Silhouettes = [Skyline("usa_far", degrees: 7), Skyline("usa_near", degrees: 5)],
        },
        Fog = (100, 230),
        Light = new Daylight(new(0.4f, 0.8f, -0.45f), Sun: "#FFF4D8", Sky: "#B0B6CC", Bounce: "#C8A48C", Intensity: 0.85f),
        AsphaltTint = "#A59C98",
        Route =
        [
            new(AmbientName.US_CANYON, "canyon_1", "canyon_2", "canyon_3", "canyon_4"),
            new(AmbientName.US_DESERT, "desert_1", "desert_2", "desert_3", "desert_4"),
            new(AmbientName.US_SMALLTOWN, "smalltown_1", "smalltown_2", "smalltown_3", "smalltown_4"),
            new(AmbientName.US_TUNNEL, "tunnel_1", "tunnel_2", "tunnel_3") { Ends = ("tunnel_in", "tunnel_out"), Length = (700, 900) },
        ],
    };
}
