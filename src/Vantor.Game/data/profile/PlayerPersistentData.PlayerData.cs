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
            string car = $"{id}";
            return new PlayerData(
                id,
                Stat(StoredKeys.CarAcceleration, car, model.minAcceleration, model.maxAcceleration),
                Stat(StoredKeys.CarMaxSpeed, car, model.minMaxSpeed, model.maxMaxSpeed),
                Stat(StoredKeys.CarResistance, car, model.minResistance, model.maxResistance),
                Stat(StoredKeys.CarTurboSpeed, car, model.minTurboSpeed, model.maxTurboSpeed),
                StoredKeys.CarOwned.Read(car, !model.locked),
                StoredKeys.CarLockedByDaily.Read(car, model.lockedByDaily == 1),
                StoredKeys.CarCanBeBought.Read(car),
                model.unlockAtLevel, model.buyCost, model.alternativeCost, model.buyCurrency, model.alternativeBuyCurrency);
        }

        /// <summary>An upgrade level from its first to its last, the nearest of them when the stored one is neither.</summary>
        static int Stat(NumberKey key, string car, int least, int most) => key.Read(car, least, least, most);

        internal void Store()
        {
            string car = $"{carId}";
            StoredKeys.CarAcceleration.Write(car, acceleration);
            StoredKeys.CarMaxSpeed.Write(car, maxSpeed);
            StoredKeys.CarResistance.Write(car, resistance);
            StoredKeys.CarTurboSpeed.Write(car, turboSpeed);
            StoredKeys.CarOwned.Write(car, owned);
            StoredKeys.CarLockedByDaily.Write(car, lockedByDaily);
            StoredKeys.CarCanBeBought.Write(car, canBeBought);
        }
    }
}
