/*
 * Checks which parts of a player's progress survive restarts, crashes and damaged saves, and how
 * bonuses and upgrade prices are worked out. LaunchData loads the profile from the device's
 * preferences, so a test writes in one launch and reads in the next, or plants raw values with
 * LaunchEmpty before any profile is loaded. Profile and Bonuses return the current managers and
 * are of use only inside a launch that has booted them.
 */
using static Vantor.Game.PriceData;
using static Vantor.Game.VantorConsumableBonusManager;
using static Vantor.Game.VantorGameplay;

namespace Vantor.Game.Tests.Data;

public sealed class ProfileTests
{
    static PlayerPersistentData Profile => PlayerPersistentData.Instance;

    static VantorConsumableBonusManager Bonuses => VantorConsumableBonusManager.Instance;

    [Fact]
    public void WhateverFlushesThePriceFlushesThePurchase()
    {
        using var device = new Device();
        using var afterCrash = new Device();
        (string folder, string crashFolder) = (device.Folder, afterCrash.Folder);
        device.LaunchData(game =>
        {
            Profile.Coins = 123;
            Profile.GetPlayerData(CarId.Car_1_europe).maxSpeed = 3;
            Profile.parkingLotLocked[1] = 0;
            // No save is called for here: BuyCar itself has to bring the file up to date,
            // including the coins, the speed and the unlocked location set just before.
            Profile.GetPlayerData(CarId.Car_2_europe).BuyCar();
            File.Copy(Path.Combine(folder, Preferences.FileName), Path.Combine(crashFolder, Preferences.FileName));
        });

        afterCrash.LaunchData(game =>
        {
            // The coins are still 123, so BuyCar takes no payment itself; it marks the car as
            // owned.
            Assert.Equal((123f, 3), (Profile.Coins, Profile.GetPlayerData(CarId.Car_1_europe).maxSpeed));
            Assert.True(Profile.GetPlayerData(CarId.Car_2_europe).owned);
            // Setting entry 1 to 0 unlocked that location, so the list of locked ones holds 2 and
            // 3.
            Assert.Equal([2, 3], Profile.GetParkingLotLocked());
        });
    }

    /// <summary>
    /// NaN and negative infinity become 0, and positive infinity becomes the largest int as a
    /// float. Diamonds below 0 become 0, while the 7 in the last row is possible and stays, so
    /// there only the coins cause the warning.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, -5, 0f, 0)]
    [InlineData(float.NegativeInfinity, int.MinValue, 0f, 0)]
    [InlineData(float.PositiveInfinity, 7, (float)int.MaxValue, 7)]
    public void ImpossibleAmountsReadAsTheNearestPossibleWithAWarning(float coins, int diamonds, float soundCoins, int soundDiamonds)
    {
        using var device = new Device();
        device.LaunchEmpty(game =>
        {
            EncryptedPlayerPrefs.SetFloat("coins", coins);
            EncryptedPlayerPrefs.SetInt("diamonds", diamonds);
            EncryptedPlayerPrefs.Save();
        });

        device.LaunchData(game => Assert.Equal((soundCoins, soundDiamonds), (Profile.Coins, Profile.Diamonds)));
        Assert.Contains("cannot be right", device.Log);
    }

    /// <summary>The shipped configuration's last level is 50; from level 1, 2,741,000 points take a player there.</summary>
    [Theory]
    [InlineData("pl", 1_000_000_000, "level", 50)]
    [InlineData("pl", -4, "level", 1)]
    [InlineData("pl", 0, "level as a text", 50)]
    [InlineData("pep", int.MinValue, "experience", 0)]
    [InlineData("pep", int.MaxValue, "experience", 2_741_000)]
    [InlineData("extraSpin", -3, "spins", 0)]
    [InlineData("bm_0", -100, "best", 0)]
    [InlineData("Car_1_europe_acc", 999, "acceleration", -1)]
    [InlineData("Car_1_europe_owned", 5, "the first car owned", 1)]
    [InlineData("selcar0", 99, "the car chosen in Europe", 4)]
    [InlineData("lot_1_locked", 7, "the second location locked", 1)]
    [InlineData("special_0_level", 1_000_000, "the first vehicle's duration", 10)]
    [InlineData("special_0_level", -5, "the first vehicle's duration", 0)]
    [InlineData("fsv_c", 1_000_000, "trucks that carry the vehicle bought last", -2)]
    public void ImpossibleProgressReadsAsTheNearestPossibleWithAWarning(string key, int stored, string field, int sound)
    {
        using var device = new Device();
        device.LaunchEmpty(game =>
        {
            // This row writes a text where a number belongs, so its stored 0 goes unused. It is
            // expected to read as level 50, the last one, whereas the number -4 reads as 1.
            if (field == "level as a text")
                EncryptedPlayerPrefs.SetString(key, "none");
            else
                EncryptedPlayerPrefs.SetInt(key, stored);
            EncryptedPlayerPrefs.Save();
        });

        device.LaunchData(game =>
        {
            PlayerPersistentData.PlayerData car = Profile.GetPlayerData(CarId.Car_1_europe);
            // The row's field name chooses what is read back. Both level rows match no case and
            // fall to the last arm.
            int read = field switch
            {
                "experience" => Profile.Experience,
                "spins" => Profile.ExtraSpin,
                "best" => Profile.GetBestMeters(VantorEnvironment.Environments.Europe),
                "acceleration" => car.acceleration,
                "the first car owned" => car.owned ? 1 : 0,
                "the car chosen in Europe" => Chosen(),
                "the second location locked" => Profile.IsParkingLotLocked(1) ? 1 : 0,
                "the first vehicle's duration" => UnlockingManager.Instance.GetSpecialCarData(CarId.Bigfoot)!.level,
                "trucks that carry the vehicle bought last" => ForcedTrucks(),
                _ => Profile.Level,
            };
            // Attribute arguments must be constants, so -1 and -2 are markers for limits that are
            // known only from the loaded configuration: the car's greatest acceleration and the
            // forced spawn count.
            int expected = sound switch
            {
                -1 => VantorDataLoader.Instance.GetPlayerData(CarId.Car_1_europe).maxAcceleration,
                -2 => (int)VantorDataLoader.Instance.GetSpecialCarData("force_spawn_counter"),
                _ => sound,
            };
            Assert.Equal(expected, read);
            // Holds for each row, including those at level 50, where no further level follows.
            Assert.InRange(Profile.NextExperienceLevelThreshold, 1, int.MaxValue);
        });
        Assert.Contains("cannot be right", device.Log);
    }

    /// <summary>Each truck made to carry the vehicle lowers the count, until it falls below 0.</summary>
    static int ForcedTrucks()
    {
        int trucks = 0;
        // The check itself lowers the count, and so does the last call that returns false, so the
        // method gives its answer once a session. From 2 it goes to 1, 0 and -1, which makes two
        // trucks. The limit of 1,000 ends the loop early if the stored million was not cut down.
        while (trucks < 1_000 && UnlockingManager.Instance.ForceSpawnSpecialVehicleCounter())
            trucks++;
        return trucks;
    }

    static int Chosen()
    {
        // The selection has to be loaded before it is read; the stored 99 is replaced during that
        // load.
        Profile.LoadGarageSelection();
        return Profile.SelectedGarageCars[0];
    }

    [Fact]
    public void ASaveBeforeTheLoadDoesNotWipeTheProfile()
    {
        using var device = new Device();
        device.LaunchData(game =>
        {
            Profile.Diamonds = 40;
            // Only whole diamonds are added: 40 and 2.9 make 42.
            Profile.IncrementCurrency(CurrencyType.SecondCurrency, 2.9f);
        });
        device.LaunchEmpty(game =>
        {
            DataWorld.Boot(game);
            // Boot does not load the profile, so at this point it does not yet hold the stored
            // diamonds. Writing it out now would replace the 42, which the load that follows must
            // still find.
            Profile.Save(true);
            Profile.Load();
            Assert.Equal(42, Profile.Diamonds);
        });
    }

    [Fact]
    public void ACarBoughtEarlyKeepsItsLevelsAlternativeBonusAfterARestart()
    {
        using var device = new Device();
        int level = 0;
        device.LaunchData(game =>
        {
            PlayerPersistentData.PlayerData car = Profile.GetPlayerData(CarId.Car_3_europe);
            level = car.unlockAtLevel;
            // As long as the car is not owned, the bonus of its unlock level is of type Other.
            // Buying the car before that level turns it into coins, and the next launch must reach
            // the same answer from the saved ownership.
            Assert.Equal(ConsumableType.Other, Bonuses.GetCurrentConsumableBonus(level)!.type);
            car.BuyCar();
            Assert.Equal(ConsumableType.CoinsPack, Bonuses.GetCurrentConsumableBonus(level)!.type);
        });
        device.LaunchData(game => Assert.Equal(ConsumableType.CoinsPack, Bonuses.GetCurrentConsumableBonus(level)!.type));
    }

    /// <summary>
    /// At level 25 a step of 10 has been completed twice, which adds 2 to the 1 diamond given
    /// without any step. A step of 0 means that the reward never grows, and must not lead to a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(10, 3)]
    [InlineData(0, 1)]
    public void LevelUpDiamondsGrowEverySoManyLevelsOrNever(int every, int atLevel25)
    {
        using var device = new Device();
        device.LaunchData(game =>
        {
            // Replaces the whole dictionary, so no other setting of the shipped configuration
            // affects the result.
            VantorDataLoader.Instance.levelUpRewardDictionary = new() { ["increase_every_levels"] = every };
            Assert.Equal(atLevel25, Bonuses.GetDiamondsForLevelUp(25));
        });
    }

    [Fact]
    public void UpgradePricesFollowTheirFormulas()
    {
        using var device = new Device();
        device.LaunchData(game =>
        {
            (VantorDataLoader config, VantorEconomy economy) = (VantorDataLoader.Instance, VantorEconomy.Instance);
            // The average and the multiplier are fixed here so that the expected prices do not
            // move with the shipped configuration.
            economy.avgCoinsForRun = 1000;
            config.specialCarsUpgrades[1] = 1.5f;
            Assert.Equal(
                [2700, 6700, 14200], Enumerable.Range(1, 3).Select(level => economy.GetSpecialVehicleUpgradePrice(CarId.Tank, level)));

            // Sets the multipliers, the discount and the acceleration afresh at each call, so one
            // price does not affect the next. Only the first multiplier differs from 9, so a price
            // based on another would not match.
            int PriceOf(CarId id, float discount)
            {
                config.carsUpgradesMultipliers[id.ToString()] = new(2, 9, 9, 9);
                config.carsUpgradesDiscount[id.ToString()] = discount;
                Profile.GetPlayerData(id).acceleration = 0;
                return economy.GetCarUpgradeCost(Profile.GetPlayerData(id), "acceleration");
            }
            // A discount of 20 per cent on 1800 would be 1440, but 1450 is expected, so the result
            // is not the plain product.
            Assert.Equal((1800, 1450), (PriceOf(CarId.Car_1_europe, 0), PriceOf(CarId.Car_1_europe, 20)));
            // With the same multiplier, no discount and the same level, the price still depends on
            // the car's region: 1800 in Europe, then 2600 and 3400, in steps of 800.
            Assert.Equal((2600, 3400), (PriceOf(CarId.Car_1_oriental, 0), PriceOf(CarId.Car_1_american, 0)));
        });
    }
}
