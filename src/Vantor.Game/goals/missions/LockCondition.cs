namespace Vantor.Game;

public partial class VantorSingleRunMissions
{
    /// <summary>Where and when a mission may be drawn: in some locations, with a special vehicle, or after another mission.</summary>
    public sealed class LockCondition(
        VantorEnvironment.Environments[]? tiers,
        VantorGameplay.CarId vehicle = VantorGameplay.CarId.None,
        MissionType mission = MissionType.None)
    {
        /// <summary>Empty when any location will do.</summary>
        public readonly List<VantorEnvironment.Environments> lockByTiers = [.. tiers ?? []];

        public readonly VantorGameplay.CarId lockByVehicle = vehicle;
        public readonly MissionType lockByMission = mission;
    }
}
