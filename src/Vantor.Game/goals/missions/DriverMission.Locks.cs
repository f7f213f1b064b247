/*
 * Tests a mission's lock condition and level bands against the location, vehicle, lane, combos and
 * player level. The tests are independent, and a caller combines those it needs. Without a lock
 * condition the location, vehicle and combo tests pass, while the lane test fails and IsLocked is
 * false.
 */
using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorGameplay;

namespace Vantor.Game;

public partial class VantorSingleRunMissions
{
    public sealed partial class DriverMission
    {
        readonly LockCondition? lockedBy;
        readonly List<MissionLevelLock> playerLevelLock;

        public TruckBehaviour.TrasformType SpecialVehicleNeeded => UnlockingManager.Instance.FromCarIdToTrasformType(Vehicle);

        CarId Vehicle => lockedBy?.lockByVehicle ?? CarId.None;

        /// <summary>Whether the player has yet to unlock the location or the special vehicle that the mission names.</summary>
        public bool IsLocked(Environments location)
        {
            // An empty list names no location here, so it locks nothing, whereas MatchSpecificTier
            // takes it to allow any location.
            bool namesLocation = lockedBy is not null && lockedBy.lockByTiers.Contains(location);
            return (namesLocation && PlayerPersistentData.Instance.IsParkingLotLockedEnv(location))
                || (Vehicle != CarId.None && UnlockingManager.Instance.IsCarLocked(Vehicle));
        }

        public bool MatchSpecificTier(Environments location) =>
            lockedBy is null || lockedBy.lockByTiers.Count == 0 || lockedBy.lockByTiers.Contains(location);

        public bool MatchSpecificVehicle(CarId vehicle) => Vehicle == CarId.None || Vehicle == vehicle;

        public bool MatchWrongLaneByEnv(int lane, Environments location) =>
            lockedBy is not null && (location, lane) is (Environments.USA, 0 or 1) or (Environments.Asia, 3 or 4);

        /// <summary>Whether every lower combo has been reached.</summary>
        public bool MatchReachComboSequence() =>
            lockedBy is null || Instance.reachComboList.All(combo => combo.type > lockedBy.lockByMission || combo.done);

        /// <summary>
        /// One band with data for the player's present level is enough, and a mission without bands
        /// suits any level.
        /// </summary>
        public bool MatchPlayerLevel() =>
            playerLevelLock.Count == 0
            || playerLevelLock.Any(band => band.GetLockData(PlayerPersistentData.Instance.playerLevel) is not null);
    }
}
