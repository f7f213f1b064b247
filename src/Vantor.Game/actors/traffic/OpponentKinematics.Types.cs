namespace Vantor.Game;

public sealed partial class OpponentKinematics
{
    /// <summary>The model of a road vehicle. Missions store these numbers, so they must not change.</summary>
    public enum OpponentId
    {
        TrafficGeneric = -1,
        TrafficAsia1 = 0, TrafficAsia2, TrafficAsia3, TrafficAsia4, TrafficAsia5, TrafficAsia6,
        TrafficEu1 = 6, TrafficEu2, TrafficEu3, TrafficEu4, TrafficEu5, TrafficEu6,
        TrafficPolice = 12,
        TrafficNy1 = 13, TrafficNy2, TrafficNy3, TrafficNy4, TrafficNy5, TrafficNy6,
        TrafficUs1 = 19, TrafficUs2, TrafficUs3, TrafficUs4, TrafficUs5, TrafficUs6,
        TrafficAsia7 = 25, TrafficAsia8, TrafficAsia9, TrafficAsia10,
        TrafficEu7 = 29, TrafficEu8, TrafficEu9, TrafficEu10,
        TrafficNy7 = 33, TrafficNy8, TrafficNy9, TrafficNy10,
        TrafficUs7 = 37, TrafficUs8, TrafficUs9, TrafficUs10,
        TrafficAsia11 = 41, TrafficEu11, TrafficNy11, TrafficUs11,
    }

    /// <summary>How all traffic drives; speeds are in km/h.</summary>
    public sealed record PhysicParameters(float acceleration, float maxSpeed, float maxSpeedWrongDirection, float sideAcceleration);
}
