namespace Vantor.Game;

/// <summary>What reaching a level gives: its diamonds, and its bonus, or another one when the level's unlock was bought early.</summary>
public sealed class VantorConsumableBonusManager : Manager<VantorConsumableBonusManager>
{
    public Sprite coinsSpriteRef = null!, gemsSpriteRef = null!, freeSpinsSpriteRef = null!;
    public Sprite fuelSpriteRef = null!, fuelFreezeSpriteRef = null!;
    public int diamondsForLevelUpStart, diamondsForLevelUpIncrease, diamondsForLevelUpThreshold;

    public List<ConsumableBonus>? listOfConsumablesBonus;

    /// <summary>The number of bonuses taken, plus 1.</summary>
    int globalCounter;

    /// <summary>The kinds of level bonus. Other is whatever the level unlocks.</summary>
    public enum ConsumableType { None = -1, GemsPack, CoinsPack, FuelPack, FreeSpinsPack, FuelFreeze, Other, OnlyDiamonds, Car, Count }

    public static VantorConsumableBonusManager Instance
    {
        get
        {
            VantorConsumableBonusManager manager = Get();
            if (manager is { listOfConsumablesBonus: null })
                manager.Initialize();
            return manager;
        }
    }

    static PlayerPersistentData Profile => PlayerPersistentData.Instance;

    /// <summary>For whoever makes a level's car, special vehicle or location the player's.</summary>
    public static void TellUnlockTaken(int level) => Instance.Send(nameof(OnSpecialVehicleBought), level);

    /// <summary>Replacements are not stored, so they are worked out again from what the player has.</summary>
    public void Initialize()
    {
        VantorDataLoader config = VantorDataLoader.Instance;
        diamondsForLevelUpStart = config.GetLevelUpRewardData("first_time", 1);
        diamondsForLevelUpIncrease = config.GetLevelUpRewardData("increase", 1);
        diamondsForLevelUpThreshold = config.GetLevelUpRewardData("increase_every_levels", 10);
        globalCounter = StoredKeys.LevelBonusCount.Read();

        listOfConsumablesBonus = [.. config.levelBonusesList];
        foreach (ConsumableBonus bonus in config.levelBonusesList)
        {
            if (bonus.type == ConsumableType.Other && HasUnlockOf(bonus.level))
                OnSpecialVehicleBought(bonus.level);
        }
    }

    public List<ConsumableBonus> GetConsumableBonusList()
    {
        if (listOfConsumablesBonus is null)
            Initialize();
        return listOfConsumablesBonus!;
    }

    public void OnSpecialVehicleBought(int unlock_level)
    {
        List<ConsumableBonus> bonuses = GetConsumableBonusList();
        int index = bonuses.FindIndex(bonus => bonus.level == unlock_level);
        if (index >= 0)
            bonuses[index] = VantorDataLoader.Instance.GetLevelBonusAlternative(unlock_level);
    }

    public int GetDiamondsForLevelUp(int currLevel) =>
        diamondsForLevelUpThreshold == 0
            ? diamondsForLevelUpStart
            : diamondsForLevelUpStart + diamondsForLevelUpIncrease * (currLevel / diamondsForLevelUpThreshold);

    public ConsumableBonus? GetCurrentConsumableBonus(int playerLevel) =>
        GetConsumableBonusList().Find(bonus => bonus.level == playerLevel);

    /// <summary>The bonus of the player's level.</summary>
    public ConsumableBonus? IsConsumableBounsAvailable() => GetCurrentConsumableBonus(Profile.Level);

    public Sprite? GetConsumableSprite(ConsumableType type) => GetConsumableSprite(type, Profile.Level);

    /// <summary>The picture of a level's bonus; one that unlocks shows what it unlocks at that level.</summary>
    public Sprite? GetConsumableSprite(ConsumableType type, int level) => type switch
    {
        ConsumableType.GemsPack => gemsSpriteRef,
        ConsumableType.CoinsPack => coinsSpriteRef,
        ConsumableType.FuelPack => fuelSpriteRef,
        ConsumableType.FreeSpinsPack or ConsumableType.Car => freeSpinsSpriteRef,
        ConsumableType.FuelFreeze => fuelFreezeSpriteRef,
        ConsumableType.Other => UnlocksOf(level).FirstOrDefault().sprite,
        _ => null,
    };

    /// <summary>
    /// Pays the bonus of the player's level, and returns it. Whoever reaches the level pays its diamonds instead when it has none,
    /// and saves: only the fuel's packs and freeze reach the disk at once, with the rest of the profile.
    /// </summary>
    public ConsumableBonus? TakeConsumableBonusReward()
    {
        if (IsConsumableBounsAvailable() is not { } bonus)
            return null;

        Log.Info($"TakeConsumableBonusReward {bonus.type}");
        Pay(bonus);
        StoredKeys.LevelBonusCount.Write(++globalCounter);
        PlayerEvents.TellCurrenciesChanged();
        return bonus;
    }

    static bool HasUnlockOf(int level) =>
        Profile.IsParkingLotLockedByLevel(level) == 0
        || UnlockingManager.Instance.IsCarLocked(level) == 0
        || Profile.CarUnlockedAt(level) is { canBeBought: true } or { owned: true };

    static IEnumerable<VantorRankManager.Unlockable> UnlocksOf(int level) =>
        VantorRankManager.Instance.UnlockableItems.Where(item => item.rankLevel == level);

    static void Pay(ConsumableBonus bonus)
    {
        if (PrizePayment.KindOf(bonus.type) is { } kind)
        {
            PrizePayment.Pay(kind, bonus.quantity);
            return;
        }
        // Locations and special vehicles are unlocked by the screens that announce them.
        if (bonus.type == ConsumableType.Other && UnlocksOf(Profile.Level).Any(item => item.category == VantorRankManager.UnlockableType.Car))
            Profile.GetPlayerData(Profile.GetCarLockedId(Profile.Level)).UnlockCar();
    }

    /// <summary>The bonus of one level.</summary>
    public sealed class ConsumableBonus
    {
        public ConsumableType type;
        public int quantity;
        public int level;
        public int alternativeReward = -1;
    }
}
