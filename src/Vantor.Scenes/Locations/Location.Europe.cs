using static Vantor.Game.NeverendingTrackModified;

namespace Vantor.Scenes;

public sealed partial record Location
{
    /// <summary>A clear morning on a southern coast.</summary>
    public static Location Europe => new()
    {
        Environment = VantorEnvironment.Environments.Europe,
        Sky = () => new Sky { Top = Color.Hex("#2F8FE8"), Horizon = Color.Hex("#CFEFFF"), SunDirection = new(0.45f, 0.3f, 1) },
        Light = new Daylight(new(-0.45f, 0.75f, -0.5f), Sun: "#FFF2D6", Sky: "#99A6BF", Bounce: "#80736B"),
        AsphaltTint = "#9AA0AC",
        Route =
        [
            new(AmbientName.BEACH, "beach_1", "beach_2", "beach_3"),
            new(AmbientName.EU_CITY, "city_1", "city_2", "city_3"),
            new(AmbientName.EU_TUNNEL, "tunnel_1", "tunnel_2", "tunnel_3") { Ends = ("tunnel_in", "tunnel_out"), Length = (700, 900) },
            new(AmbientName.EU_UPTOWN, "uptown_1", "uptown_2", "uptown_3"),
        ],
    };
}
