namespace Vantor.Game;

/// <summary>The location being driven and the way its five lanes are used.</summary>
public class VantorEnvironment : Component
{
    /// <summary>The four locations. The menus list them in another order: see <see cref="VantorGameplay.EnvironmentIdx"/>.</summary>
    public enum Environments { None = -1, Europe, NY, USA, Asia, Count }

    /// <summary>Whether there is oncoming traffic, and whether traffic keeps off the central lane.</summary>
    public enum TrafficDirectionConfiguration { AllForward, ForwardBackward, AvoidCentralLane, AvoidCentralLaneForwardBackward }

    public const int LaneCount = 5;
    public const int CentralLane = 2;
    public const float HalfRoadWidth = 8.75f;

    /// <summary>Lane centres from left to right, as fractions of half the road's width.</summary>
    public static readonly float[] lanes = [-0.74f, -0.37f, 0, 0.37f, 0.74f];

    public TrafficDirectionConfiguration currentTrafficDirection;
    public Environments currentEnvironment;

    /// <summary>One for each location, in the order of <see cref="Environments"/>.</summary>
    public List<Material> asphaltMaterials = [];

    public Material CurrentAsphalt => asphaltMaterials[(int)currentEnvironment];

    /// <summary>The world x of a lane's centre.</summary>
    public static float LaneX(int lane) => lanes[lane] * HalfRoadWidth;

    /// <summary>What ends the names of a location's scene and of that scene's root; null for a value that is no location.</summary>
    public static string? Postfix(Environments environment) => environment switch
    {
        Environments.Europe => "eu",
        Environments.NY => "ny",
        Environments.USA => "us",
        Environments.Asia => "as",
        _ => null,
    };
}
