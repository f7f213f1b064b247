using static Vantor.Game.PriceData;

namespace Vantor.Game;

public sealed partial class PlayerPersistentData
{
    /// <summary>One garage car: its upgrade levels, its locks and its prices.</summary>
    public sealed class PlayerData(
        VantorGameplay.CarId carId, int acceleration, int maxSpeed, int resistance, int turboSpeed,
        bool owned, bool lockedByDaily, bool canBeBought, int unlockAtLevel,
        int carCost, int alternativeCost, CurrencyType buyCurrency, CurrencyType alternativeCurrency)
    {
        public readonly VantorGameplay.CarId carId = carId;
        public int acceleration = acceleration, maxSpeed = maxSpeed, resistance = resistance, turboSpeed = turboSpeed;

        /// <summary>The player's level is too low for it; see <see cref="UpdateStatus"/>.</summary>
        public bool locked = Instance.Level < unlockAtLevel;

        /// <summary>It is held back as a prize of the daily bonus.</summary>
        public bool lockedByDaily = lockedByDaily;

        /// <summary>A reward has put it on sale.</summary>
        public bool canBeBought = canBeBought;
        public bool owned = owned;
        public int cost = carCost, alternativeCost = alternativeCost;
        public int unlockAtLevel = unlockAtLevel;
        public CurrencyType currency = buyCurrency, alternativeCurrency = alternativeCurrency;

        /// <summary>Puts the car on sale, as a reward.</summary>
        public void UnlockCar()
        {
            Log.Info($"***** UnlockCar {carId}");
            lockedByDaily = false;
            canBeBought = true;
            Instance.Save(true);
        }

        /// <summary>Hands over the car, which the caller has paid for.</summary>
        public void BuyCar()
        {
            lockedByDaily = false;
            owned = true;
            Instance.Save(true);
            if (unlockAtLevel > 0)
                VantorConsumableBonusManager.TellUnlockTaken(unlockAtLevel);
        }

        public void UpdateStatus() => locked = Instance.Level < unlockAtLevel && !owned;

        /// <summary>In the order of the garage's bars.</summary>
        public int GetStatAmountByIndex(int index) => index switch
        {
            1 => maxSpeed,
            2 => resistance,
            3 => turboSpeed,
            _ => acceleration,
        };

        internal static PlayerData Load(VantorGameplay.CarId id)
        {
            PlayerExternalData model = VantorDataLoader.Instance.GetPlayerData(id);
            return new PlayerData(
                id,
                Stat($"{id}_acc", model.minAcceleration, model.maxAcceleration),
                Stat($"{id}_mspeed", model.minMaxSpeed, model.maxMaxSpeed),
                Stat($"{id}_res", model.minResistance, model.maxResistance),
                Stat($"{id}_tspeed", model.minTurboSpeed, model.maxTurboSpeed),
                StoredFlag.Get($"{id}_owned", !model.locked),
                StoredFlag.Get($"{id}_lbdaily", model.lockedByDaily == 1),
                StoredFlag.Get($"{id}_cbbought"),
                model.unlockAtLevel, model.buyCost, model.alternativeCost, model.buyCurrency, model.alternativeBuyCurrency);
        }

        /// <summary>An upgrade level from its first to its last, the nearest of them when the stored one is neither.</summary>
        static int Stat(string key, int least, int most) => StoredNumber.Within(key, EncryptedPlayerPrefs.GetInt(key, least), least, most);

        internal void Store()
        {
            EncryptedPlayerPrefs.SetInt($"{carId}_acc", acceleration);
            EncryptedPlayerPrefs.SetInt($"{carId}_mspeed", maxSpeed);
            EncryptedPlayerPrefs.SetInt($"{carId}_res", resistance);
            EncryptedPlayerPrefs.SetInt($"{carId}_tspeed", turboSpeed);
            StoredFlag.Set($"{carId}_owned", owned);
            StoredFlag.Set($"{carId}_lbdaily", lockedByDaily);
            StoredFlag.Set($"{carId}_cbbought", canBeBought);
        }
    }
}
