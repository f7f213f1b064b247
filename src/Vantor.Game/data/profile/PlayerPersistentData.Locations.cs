using static Vantor.Game.VantorEnvironment;

namespace Vantor.Game;

public sealed partial class PlayerPersistentData
{
    public const int LocationCount = 4;

    /// <summary>The garage's count of visits before it advises reaching a level.</summary>

    // By tier: Europe, Asia, NY, USA. A flag of 1 is a locked location.
    public readonly int[] parkingLotLocked = [0, 1, 1, 1];

    // By environment: Europe, NY, USA, Asia.
    public readonly int[] prevBestMeters = new int[LocationCount], bestMeters = new int[LocationCount], bestScore = new int[LocationCount];

    /// <summary>The environment being driven in; Europe while there is none.</summary>
    int Here
    {
        get
        {
            SetupManagers();
            return environmentManager.Exists() ? int.Max(0, (int)environmentManager.currentEnvironment) : 0;
        }
    }

    public bool IsParkingLotLocked(int index) => parkingLotLocked[index] == 1;

    public bool IsParkingLotLockedEnv(Environments env) => IsParkingLotLocked(Gameplay.EnvironmentIdx(env));

    public List<int> GetParkingLotLocked() => [.. Enumerable.Range(0, LocationCount).Where(IsParkingLotLocked)];

    /// <summary>The location's price, as the tuning has it.</summary>
    public int GetParkingLotCost(int index) => (int)VantorDataLoader.Instance.tiersPrices[index];

    /// <summary>The flag of the location that a level unlocks, or -1 when it unlocks none.</summary>
    public int IsParkingLotLockedByLevel(int level)
    {
        int index = Array.IndexOf(VantorDataLoader.Instance.tiersXPThreshold, level);
        return index < 0 ? -1 : parkingLotLocked[index];
    }

    public void UnlockParkingLot(int index)
    {
        VantorConsumableBonusManager.TellUnlockTaken((int)VantorDataLoader.Instance.tiersXPThreshold[index]);
        VantorSingleRunMissions.Instance.AddMissionTierConstrain(Gameplay.EnvironmentFromIdx(index));
        VantorAchievements.Instance.AchievementEvent(VantorAchievements.AchievementType.NEW_SCENARIO_UNLOCKED, 1);
        parkingLotLocked[index] = 0;
        StoredKeys.GarageAdvice.Write(0);
    }

    public int GetBestMeters() => bestMeters[Here];

    public int GetBestMeters(Environments env) => bestMeters[(int)env];

    public int GetPrevBestMeters() => prevBestMeters[Here];

    public int GetBestScore() => bestScore[Here];

    public int GetBestScore(Environments env) => bestScore[(int)env];

    public void SetBestMeters(int meters)
    {
        if (meters > bestMeters[Here])
            (prevBestMeters[Here], bestMeters[Here]) = (bestMeters[Here], meters);
    }

    public void SetBestScore(int score) => bestScore[Here] = int.Max(bestScore[Here], score);

    /// <summary>Forgets the records of every location.</summary>
    public void Reset()
    {
        Array.Clear(prevBestMeters);
        Array.Clear(bestMeters);
        Array.Clear(bestScore);
    }
}
