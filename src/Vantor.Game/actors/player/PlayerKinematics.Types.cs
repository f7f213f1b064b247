namespace Vantor.Game;

public sealed partial class PlayerKinematics
{
    /// <summary>The four stats that the garage upgrades.</summary>
    public enum PlayerDataType { Acceleration, MaxSpeed, Resistance, TurboSpeed }

    /// <summary>The stat ranges of one kind of vehicle; each array holds the value without upgrades and the value with all ten.</summary>
    public sealed record PhysicParameters(
        float[] acceleration, float[] maxSpeed, float[] resistance, float[] turboSpeed, float sideAcceleration, float limitMaxSpeed);
}
