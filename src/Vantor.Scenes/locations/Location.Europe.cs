using static Vantor.Game.NeverendingTrackModified;

namespace Vantor.Scenes;

public sealed partial record Location
{
    /// <summary>A clear morning on a southern coast.</summary>
    public static Location Europe => new()
    {
        Environment = VantorEnvironment.Environments.Europe,
        Sky = () => new Sky
        {
            Top = Color.Hex("#2F8FE8"),
            Horizon = Color.Hex("#CFEFFF"),
            SunDirection = new(-0.42f, 0.17f, 1),
            Silhouettes = [Skyline("europe_far", degrees: 9), Skyline("europe_near", degrees: 5)],
        },
        Light = new Daylight(new(-0.45f, 0.75f, -0.5f), Sun: "#FFF0D0", Sky: "#A6B0C8", Bounce: "#CCB8A6", Intensity: 0.85f),
        AsphaltTint = "#9CA2AE",
        Route =
        [
            new(AmbientName.BEACH, "beach_1", "beach_2", "beach_3", "beach_4"),
            new(AmbientName.EU_CITY, "city_1", "city_2", "city_3", "city_4"),
            new(AmbientName.EU_TUNNEL, "tunnel_1", "tunnel_2", "tunnel_3") { Ends = ("tunnel_in", "tunnel_out"), Length = (700, 900) },
            new(AmbientName.EU_UPTOWN, "uptown_1", "uptown_2", "uptown_3", "uptown_4"),
        ],
    };
}
