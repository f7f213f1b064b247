namespace Vantor.Game;

public sealed partial class PlayerPersistentData
{
    // The run controller's object has components with entries of their own, which answer these.
    public const string LoadMessage = nameof(VantorRankManager.Load);
    public const string SaveMessage = nameof(VantorRankManager.Save);

    /// <summary>The trusted date of the last save.</summary>
    DateTime lastValidDate;

    /// <summary>Until then a save would write the start values over the player's progress.</summary>
    bool hasLoaded;

    /// <summary>No run has been started yet.</summary>
    public bool FirstTimePlaying { get; private set; } = true;

    /// <summary>The fuel has never run out yet.</summary>
    public bool FirstTimeFuelFinished { get; private set; } = true;

    (NumberKey Key, int[] Values)[] Records => [(StoredKeys.PreviousBestMeters, prevBestMeters), (StoredKeys.BestMeters, bestMeters), (StoredKeys.BestScore, bestScore)];

    /// <summary>Runs at the start and on each return from the background. Cars that are in memory already are kept as they are.</summary>
    public void Load()
    {
        UnlockingManager.Instance.Load();
        if (VantorRankManager.Instance.Exists())
            VantorRankManager.Instance.Load();
        TellManagers(LoadMessage);

        LoadProgress();
        foreach (VantorGameplay.CarId car in GarageCars.Except(CarList.Keys).ToArray())
            CarList.Add(car, PlayerData.Load(car));
        LoadLocations();
        LoadWallet();
        lastValidDate = StoredKeys.LastValidDate.Read();

        hasLoaded = true;
        Save(true);
    }

    /// <summary>
    /// Writes the profile to disk. The cars and locations go with the wallet, so no price is ever stored without its purchase.
    /// The profile is stored before the others are told, since some of them write the disk themselves.
    /// </summary>
    public void Save(bool saveLastValidDate)
    {
        if (!hasLoaded)
            return;

        SaveCars();
        SaveWallet();
        SaveProgress();
        if (saveLastValidDate)
            SaveDate();

        UnlockingManager.Instance.Save();
        if (VantorRankManager.Instance.Exists())
            VantorRankManager.Instance.Save();
        TellManagers(SaveMessage);
        EncryptedPlayerPrefs.Save();
    }

    /// <summary>Stores the cars and the locations' locks; they reach the disk with the next flush.</summary>
    public void SaveCars()
    {
        if (!hasLoaded)
            return;

        foreach (PlayerData car in CarList.Values)
            car.Store();
        for (int i = 0; i < LocationCount; i++)
            StoredKeys.LocationLocked.Write($"{i}", parkingLotLocked[i] != 0);
    }

    public void SaveFirstTimePlayed()
    {
        FirstTimePlaying = false;
        StoredKeys.FirstPlay.Write(false);
    }

    public void SaveFirstTimeFuelFinished()
    {
        FirstTimeFuelFinished = false;
        StoredKeys.FirstEmptyTank.Write(false);
    }

    void TellManagers(string message)
    {
        SetupManagers();
        if (gameplayManagers.Exists())
            gameplayManagers.Send(message);
    }

    void LoadProgress()
    {
        alternativeSlipstreamModeActive = StoredKeys.SlipstreamMode.Read();
        playerLevel = StoredKeys.PlayerLevel.Read(absent: playerLevel, most: TopLevel);
        playerExperiencePoints = StoredKeys.Experience.Read(absent: playerExperiencePoints, most: MostExperienceAt(playerLevel));
        FirstTimePlaying = StoredKeys.FirstPlay.Read();
        FirstTimeFuelFinished = StoredKeys.FirstEmptyTank.Read();
        foreach ((NumberKey key, int[] values) in Records)
        {
            for (int env = 0; env < LocationCount; env++)
                values[env] = key.Read($"{env}");
        }
    }

    void SaveProgress()
    {
        StoredKeys.SlipstreamMode.Write(alternativeSlipstreamModeActive);
        StoredKeys.PlayerLevel.Write(playerLevel);
        StoredKeys.Experience.Write(playerExperiencePoints);
        foreach ((NumberKey key, int[] values) in Records)
        {
            for (int env = 0; env < LocationCount; env++)
                key.Write($"{env}", values[env]);
        }
    }

    void LoadLocations()
    {
        for (int i = 0; i < LocationCount; i++)
        {
            bool startsLocked = GetParkingLotCost(i) > 0 || VantorDataLoader.Instance.tiersXPThreshold[i] > 0;
            parkingLotLocked[i] = StoredKeys.LocationLocked.Read($"{i}", startsLocked) ? 1 : 0;
        }
    }

    void LoadWallet()
    {
        coins = StoredKeys.Coins.Read(VantorDataLoader.Instance.GetInitialCoins());
        diamonds = StoredKeys.Diamonds.Read(VantorDataLoader.Instance.GetInitialDiamonds());
        extraSpin = StoredKeys.ExtraSpins.Read(extraSpin);
    }

    void SaveWallet()
    {
        StoredKeys.Coins.Write(coins);
        StoredKeys.Diamonds.Write(diamonds);
        StoredKeys.ExtraSpins.Write(extraSpin);
    }

    void SaveDate()
    {
        bool wasTrusted = false;
        DateTimeManager.Instance.GetDeltaSeconds(ref lastValidDate, ref wasTrusted, out _);
        StoredKeys.LastValidDate.Write(lastValidDate);
    }
}
