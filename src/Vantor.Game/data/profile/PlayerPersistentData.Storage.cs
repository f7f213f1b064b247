namespace Vantor.Game;

public sealed partial class PlayerPersistentData
{
    // The run controller's object has components with entries of their own, which answer these.
    public const string LoadMessage = "Load";
    public const string SaveMessage = "Save";

    const string SlipstreamModeKey = "alt_slipstream";
    const string LevelKey = "pl";
    const string ExperienceKey = "pep";
    const string FirstPlayKey = "ft_played";
    const string FirstEmptyTankKey = "ft_fuel_finished";
    const string CoinsKey = "coins";
    const string DiamondsKey = "diamonds";
    const string SpinsKey = "extraSpin";
    const string DateKey = "lastValidDateString";

    /// <summary>The trusted date of the last save.</summary>
    DateTime lastValidDate;

    /// <summary>Until then a save would write the start values over the player's progress.</summary>
    bool hasLoaded;

    /// <summary>No run has been started yet.</summary>
    public bool FirstTimePlaying { get; private set; } = true;

    /// <summary>The fuel has never run out yet.</summary>
    public bool FirstTimeFuelFinished { get; private set; } = true;

    (string Prefix, int[] Values)[] Records => [("pbm_", prevBestMeters), ("bm_", bestMeters), ("bs_", bestScore)];

    /// <summary>Runs at the start and on each return from the background. Cars that are in memory already are kept as they are.</summary>
    public void Load()
    {
        parkingLotCost = VantorDataLoader.Instance.tiersPrices;
        UnlockingManager.Instance.Load();
        if (VantorRankManager.Instance.Exists())
            VantorRankManager.Instance.Load();
        TellManagers(LoadMessage);

        LoadProgress();
        foreach (VantorGameplay.CarId car in GarageCars.Except(CarList.Keys).ToArray())
            CarList.Add(car, PlayerData.Load(car));
        LoadLocations();
        LoadWallet();
        lastValidDate = EncryptedPlayerPrefs.GetUtcDate(DateKey);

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
            EncryptedPlayerPrefs.SetInt(LockKey(i), parkingLotLocked[i]);
    }

    public void SaveFirstTimePlayed()
    {
        FirstTimePlaying = false;
        StoredFlag.Set(FirstPlayKey, false);
    }

    public void SaveFirstTimeFuelFinished()
    {
        FirstTimeFuelFinished = false;
        StoredFlag.Set(FirstEmptyTankKey, false);
    }

    static string LockKey(int tier) => $"lot_{tier}_locked";

    void TellManagers(string message)
    {
        SetupManagers();
        if (gameplayManagers.Exists())
            gameplayManagers.Send(message);
    }

    void LoadProgress()
    {
        alternativeSlipstreamModeActive = StoredFlag.Get(SlipstreamModeKey);
        playerLevel = StoredNumber.Within(LevelKey, EncryptedPlayerPrefs.GetInt(LevelKey, playerLevel), startPlayerLevel, TopLevel);
        int experience = EncryptedPlayerPrefs.GetInt(ExperienceKey, playerExperiencePoints);
        playerExperiencePoints = StoredNumber.Within(ExperienceKey, experience, 0, MostExperienceAt(playerLevel));
        FirstTimePlaying = StoredFlag.Get(FirstPlayKey, true);
        FirstTimeFuelFinished = StoredFlag.Get(FirstEmptyTankKey, true);
        foreach ((string prefix, int[] values) in Records)
        {
            for (int env = 0; env < LocationCount; env++)
                values[env] = Sound(prefix + env, EncryptedPlayerPrefs.GetInt(prefix + env));
        }
    }

    void SaveProgress()
    {
        StoredFlag.Set(SlipstreamModeKey, alternativeSlipstreamModeActive);
        EncryptedPlayerPrefs.SetInt(LevelKey, playerLevel);
        EncryptedPlayerPrefs.SetInt(ExperienceKey, playerExperiencePoints);
        foreach ((string prefix, int[] values) in Records)
        {
            for (int env = 0; env < LocationCount; env++)
                EncryptedPlayerPrefs.SetInt(prefix + env, values[env]);
        }
    }

    void LoadLocations()
    {
        for (int i = 0; i < LocationCount; i++)
        {
            bool startsLocked = parkingLotCost[i] > 0 || VantorDataLoader.Instance.tiersXPThreshold[i] > 0;
            parkingLotLocked[i] = StoredFlag.Get(LockKey(i), startsLocked) ? 1 : 0;
        }
    }

    void LoadWallet()
    {
        coins = Sound(CoinsKey, EncryptedPlayerPrefs.GetFloat(CoinsKey, VantorDataLoader.Instance.GetInitialCoins()));
        diamonds = Sound(DiamondsKey, EncryptedPlayerPrefs.GetInt(DiamondsKey, VantorDataLoader.Instance.GetInitialDiamonds()));
        extraSpin = Sound(SpinsKey, EncryptedPlayerPrefs.GetInt(SpinsKey, extraSpin));
    }

    /// <summary>An amount that no play can make, from a damaged or altered file, is read as the nearest one that it can.</summary>
    static float Sound(string key, float amount) => StoredNumber.Within(key, amount, 0, int.MaxValue);

    static int Sound(string key, int amount) => StoredNumber.Within(key, amount, 0, int.MaxValue);

    void SaveWallet()
    {
        EncryptedPlayerPrefs.SetFloat(CoinsKey, coins);
        EncryptedPlayerPrefs.SetInt(DiamondsKey, diamonds);
        EncryptedPlayerPrefs.SetInt(SpinsKey, extraSpin);
    }

    void SaveDate()
    {
        bool wasTrusted = false;
        DateTimeManager.Instance.GetDeltaSeconds(ref lastValidDate, ref wasTrusted, out _);
        EncryptedPlayerPrefs.SetUtcDate(DateKey, lastValidDate);
    }
}
