using static Vantor.Game.NeverendingTrackModified;

namespace Vantor.Scenes;

public sealed partial record Location
{
    /// <summary>The desert West at noon.</summary>
    public static Location Usa => new()
    {
        Environment = VantorEnvironment.Environments.USA,
        Sky = () => new Sky { Top = Color.Hex("#1E9AD6"), Horizon = Color.Hex("#FBE6C2"), SunDirection = new(0.3f, 0.55f, 1) },
        Light = new Daylight(new(0.35f, 0.85f, -0.4f), Sun: "#FFF7E0", Sky: "#9CA8BA", Bounce: "#99785C"),
        AsphaltTint = "#A59C98",
        Route =
        [
            new(AmbientName.US_CANYON, "canyon_1", "canyon_2", "canyon_3"),
            new(AmbientName.US_DESERT, "desert_1", "desert_2", "desert_3"),
            new(AmbientName.US_SMALLTOWN, "smalltown_1", "smalltown_2", "smalltown_3"),
            new(AmbientName.US_TUNNEL, "tunnel_1", "tunnel_2", "tunnel_3") { Ends = ("tunnel_in", "tunnel_out"), Length = (700, 900) },
        ],
    };
}
