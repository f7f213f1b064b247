/*
 * Checks the shipped configuration and translations both as loaded tables and as raw text. Tests
 * of the tables go through Shipped, which boots the data and hands over the VantorDataLoader, to
 * be checked for completeness, ranges and matching lengths. Raw checks read Documents with regular
 * expressions or through Section, for tag order, spellings and markup. FindNaN walks the loaded
 * tables by reflection to find decimals that were left out.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using static Vantor.Game.UICurrencyPopup;
using static Vantor.Game.VantorBooster;
using static Vantor.Game.VantorDailyBonusManager;
using static Vantor.Game.VantorGameplay;

namespace Vantor.Game.Tests.Data;

/// <summary>What the shipped config.xml and translations.xml must hold for the game to work as it is meant to.</summary>
public sealed partial class ShippedConfigTests
{
    const int MaxStatLevel = 10;
    const int CarsPerLocation = 5;

    /// <summary>
    /// Index 0 is the configuration and 1 the translations; Section and the currency checks rely on
    /// that order.
    /// </summary>
    static readonly string[] Documents = [BootScene.Loader().configuration, BootScene.Loader().localization];

    [Fact]
    public void EachLocationHasAFreeCarALevelCarAndAllStatsWithinTheGarage() => Shipped(config =>
    {
        // Relies on the enum listing a location's five cars side by side, since the ids are cut
        // into fives below. The table must hold exactly these ids, with none missing or extra.
        CarId[] cars = [.. Enum.GetValues<CarId>().Where(id => id is >= CarId.Car_1_europe and <= CarId.Car_5_muscle)];
        Assert.Equal(cars, config.carsData.Keys.Order());
        Assert.All(config.carsData.Values, car =>
        {
            foreach ((int min, int max) in (ReadOnlySpan<(int, int)>)[
                (car.minAcceleration, car.maxAcceleration), (car.minMaxSpeed, car.maxMaxSpeed),
                (car.minResistance, car.maxResistance), (car.minTurboSpeed, car.maxTurboSpeed)])
                Assert.True(0 <= min && min <= max && max <= MaxStatLevel, $"{min}..{max}");
        });

        foreach (CarId[] location in cars.Chunk(CarsPerLocation))
        {
            PlayerExternalData[] entries = [.. location.Select(id => config.carsData[id])];
            Assert.Equal(0, entries[0].buyCost);
            // Only the third car of a location may both open at a level and be locked by the daily
            // bonus.
            Assert.Equal(
                [false, false, true, false, false], entries.Select(car => car.unlockAtLevel > 0 && car.lockedByDaily == 1));
            Assert.True(entries[2].locked && entries[2].alternativeCost > 0);

            // The prize wheel gives the fourth, so that one must not be the player's from the start.
            Assert.True(entries[3].locked);
        }

        // A factor of 1 or less would make an upgrade useless or harmful, hence a floor above 1.
        Assert.All(config.carsUpgradesMultipliers.Values, factors => Assert.All(
            (float[])[factors.acceleration_mult, factors.maxSpeed_mult, factors.resistance_mult, factors.turbo_speed_mult],
            factor => Assert.InRange(factor, 1.1f, 1.5f)));
        Assert.All(config.carsUpgradesDiscount.Values, discount => Assert.InRange(discount, 0, 99));
    });

    [Fact]
    public void SpecialVehiclesComeInTruckOrderAndTheFirstIsOwnedFromTheStart() => Shipped(config =>
    {
        // The lists checked below go by position, so the order of the tags decides which vehicle a
        // level, lock or price belongs to.
        Assert.Equal(
            ["General", "Bigfoot", "Tank", "Firetruck", "Ufo", "Plane"], Section("special_cars").Select(child => child.tagName));
        Assert.Equal(0, config.specialCarsXPLevels[0]);
        Assert.Equal([0, 1, 1, 1, 1], config.specialCarsLocks);
        Assert.All(config.specialCarsUpgrades, factor => Assert.InRange(factor, 1.1f, 1.3f));
        // Of the five lock entries, those set to 1 need a price; the first is 0 and so is skipped.
        Assert.All(
            Enumerable.Range(0, 5).Where(i => config.specialCarsLocks[i] == 1),
            i => Assert.True(config.alternativeSpecialCarsPrices[i] > 0));
        Assert.Equal(["boost_duration", "delta_time", "duration", "force_spawn_counter"], config.specialCarsData.Keys.Order());
    });

    [Fact]
    public void ShopsBoostersWheelAndCalendarAreComplete() => Shipped(config =>
    {
        Dictionary<BoosterType, float> boosts = config.boostsData;
        // Count is an enum member without a booster behind it, so it must not have an entry.
        Assert.Equal(Enum.GetValues<BoosterType>().Where(type => type != BoosterType.Count).Order(), boosts.Keys.Order());
        Assert.All(
            [boosts[BoosterType.Turbo], boosts[BoosterType.Shield], boosts[BoosterType.SpecialCar], boosts[BoosterType.MoreCheckpointTime]],
            shareOfARun => Assert.InRange(shareOfARun, 0.1f, 1));
        Assert.All([boosts[BoosterType.DoubleCoins], boosts[BoosterType.DoubleExp]], diamonds => Assert.InRange(diamonds, 1, 10));
        Assert.All([boosts[BoosterType.SurprisePack], boosts[BoosterType.MultiplePack]], coins => Assert.True(coins >= 100));

        Assert.All([config.shopCoinsData, config.shopDiamondsData, config.shopFuelData], group =>
        {
            Assert.Equal(6, group.Count);
            // The list pattern matches only a pack of exactly two numbers, both above zero.
            Assert.All(group, pack => Assert.True(pack is [> 0, > 0], string.Join(",", pack)));
        });
        // Comparing the rows with their own sorted copy demands that the first column never falls
        // from row to row; equal neighbours pass.
        Assert.All([ShopPopupTypes.Money, ShopPopupTypes.Diamonds, ShopPopupTypes.Fuel], shop =>
            Assert.Equal(config.GetShopData(shop).Select(row => row[0]).Order(), config.GetShopData(shop).Select(row => row[0])));
        Assert.Equal([ShopPopupTypes.Money, ShopPopupTypes.Diamonds, ShopPopupTypes.Fuel], config.offersData.Keys.Order());
        // Offer ids count from 1, so 6 is the last of the six packs in a group.
        Assert.All(config.offersData.Values, offers =>
            Assert.All(offers.bestOffers.Concat(offers.specialOffers), id => Assert.InRange(id, 1, 6)));

        // Each level has a slice and can fill its slices with prizes that can always be won; the rare ones are rich prizes only,
        // and a car is left out, since winning one changes nothing that the player can see.
        foreach (WheelItem.Level level in Enum.GetValues<WheelItem.Level>())
        {
            // The pool is found by the level's name but its slice count by the level's number, so
            // both the names and the values of the enum matter.
            List<WheelItem> pool = config.wheelData[level.ToString()];
            static bool IsRare(WheelItem prize) => prize.item is UIWheelItem.WheelItem.Car or UIWheelItem.WheelItem.FuelFreeze;
            int plain = pool.Count(prize => !IsRare(prize));
            Assert.True(config.wheelDataQuantities[(int)level] >= 1, $"{level} has no slice");
            Assert.True(plain >= config.wheelDataQuantities[(int)level], $"{level} has {plain} plain prizes");
            Assert.True(level == WheelItem.Level.rich || !pool.Any(IsRare), $"{level} holds a rare prize");
            Assert.DoesNotContain(pool, prize => prize.item == UIWheelItem.WheelItem.Car);
        }
        Assert.InRange(config.nearMissPercentage, 0, 1000);

        Assert.Equal(Enumerable.Range(0, MaxDailyBonusDays), config.dailyBonusDatas.Keys.Order());
        Assert.DoesNotContain(
            config.dailyBonusDatas[MaxDailyBonusDays - 1].bonusType, (DailyBonus[])[DailyBonus.SpecialCar, DailyBonus.Mistery]);
        Assert.All(config.dailyBonusDatas.Values, day =>
        {
            // A mystery day takes its prize from a list, so its quantity is not checked; the other
            // days must pay something.
            if (day.bonusType == DailyBonus.Mistery)
                Assert.NotEmpty(day.misteryRewards!);
            else
                Assert.True(day.quantity > 0);
            // A larger coin prize has no picture of its own.
            Assert.True(day.bonusType != DailyBonus.Coin || day.quantity <= 5000);
        });
        Assert.True(config.recoverStreakCost > 0);
    });

    [Fact]
    public void TheRunAndTheLevelsHaveEveryValueTheyAskFor() => Shipped(config =>
    {
        Assert.True(config.saveMePopupDuration > 0 && config.saveMePopupCost.Length > 0);
        Assert.Equal(Enum.GetValues<UISaveMePopup.SaveMeButtonType>().Order(), config.saveMeData.Keys.Order());
        Assert.Equal(["player", "special_vehicles"], config.playerPhysicParameters.Keys.Order());
        Assert.All(config.playerPhysicParameters.Values, kind =>
            Assert.All([kind.acceleration, kind.maxSpeed, kind.resistance, kind.turboSpeed], range => Assert.Equal(2, range.Length)));
        Assert.Equal(["opponent"], config.opponentPhysicParameters.Keys);

        Assert.Equal([ConfigReader.TrafficKey], config.trafficData.Keys);
        Assert.All(config.trafficData[ConfigReader.TrafficKey], map => Assert.Equal(4, map.Count));
        Assert.Equal(6, config.powerUpsData.Count);
        Assert.Equal(["one", "three"], config.policeSpawnData.Keys.Order());
        Assert.Equal(["one", "three", "two"], config.helicopterSpawnData.Keys.Order());
        Assert.Equal(new { roadWorks = 4, centralMud = 4 }, new { roadWorks = config.roadWorksData.Count, centralMud = config.centralMudData.Count });

        Assert.True(config.levelUpRewardDictionary["increase_every_levels"] > 0);
        Assert.Equal(9, config.consumableBonusesDictionary.Count);
        Assert.NotNull(Section("level_bonuses_alternative"));
        // Cars, tiers and special vehicles share one row of levels, and no level may open two
        // things. Thresholds are cut to whole numbers, so 5.2 and 5.8 would clash; zeros are left
        // out, as several things are open from the start.
        IEnumerable<int> unlocks = config.carsData.Values.Select(car => car.unlockAtLevel)
            .Concat(config.tiersXPThreshold.Select(level => (int)level))
            .Concat(config.specialCarsXPLevels);
        Assert.Distinct(unlocks.Where(level => level > 0));

        Assert.Equal(4, config.tiersCount);
        // The tier lists are parallel, with one entry a tier, so their lengths must equal the
        // count.
        Assert.All([config.tiersXPThreshold, config.tiersBuyFor, config.tiersPrices], list => Assert.Equal(4, list.Length));
        Assert.Equal(new { tiersCurrencies = 4, tiersComingSoon = 4 }, new { tiersCurrencies = config.tiersCurrencies.Length, tiersComingSoon = config.tiersComingSoon.Length });
        Assert.Equal(new { firstTierXPThreshold = 0f, firstTierPrice = 0f }, new { firstTierXPThreshold = config.tiersXPThreshold[0], firstTierPrice = config.tiersPrices[0] });
        Assert.NotEmpty(config.checkpointTimes);
        Assert.NotEmpty(config.missionsModificationsDictionary);
        Assert.NotEmpty(config.missionsRewardDictionary);
        Assert.NotEmpty(config.skipMissionPopupDictionary);
        Assert.NotEqual(config.skipMissionPopupDictionary["first_time"], config.skipMissionPopupDictionary["shown_every"]);
        Assert.DoesNotContain(config.levelBonusesList, bonus => bonus.type == VantorConsumableBonusManager.ConsumableType.Car);
        // The login invitation would open by itself in the garage, for a login that a desktop cannot give.
        Assert.Equal(0, config.facebookMaxTimesShown);
        Assert.Equal(new { fuelVisibleInBar = 6, fuelSingleRefillTime = 7f, fuelFreezeDuration = 12f },
            new { config.fuelVisibleInBar, config.fuelSingleRefillTime, config.fuelFreezeDuration });
        Assert.Equal(-1, config.inappRemoveAdsAdviseFreq);
        Assert.InRange(config.avgCoinsPerRun, 500, 2000);
        Assert.True(config.avgXPPerRun > 0 && config.maxPlayerLevel > 1);
    });

    /// <summary>An absent decimal reads as NaN, which no getter's default replaces: every decimal that the game reads is written.</summary>
    [Fact]
    public void NoDecimalIsLeftOut() => Shipped(config =>
    {
        // Collects the paths before failing, so that one run names all the gaps.
        List<string> missing = [];
        foreach (FieldInfo table in typeof(ConfigTables).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            FindNaN(table.GetValue(config), table.Name, missing);
        Assert.True(missing.Count == 0, string.Join('\n', missing));
    });

    [Fact]
    public void TheDocumentsKeepToWhatTheReaderUnderstands()
    {
        foreach (string document in Documents)
        {
            // Comments and CDATA go first, since their text may hold quotes and brackets that the
            // checks forbid in markup. Singleline lets a match run over line ends.
            string markup = Regex.Replace(document, @"<!--.*?-->|<!\[CDATA\[.*?\]\]>", "", RegexOptions.Singleline);
            Assert.DoesNotContain("<!DOCTYPE", markup, StringComparison.OrdinalIgnoreCase);
            // Named entities and single quotes are both refused, even where XML itself would allow
            // them.
            Assert.DoesNotMatch(@"&\w*;|'", markup);
            Assert.All(Regex.Matches(markup, "<[^!?/][^<>]*>").Select(tag => tag.Value), tag =>
            {
                Assert.DoesNotContain('\t', tag);
                // The character before a name must be a plain space, so an attribute that begins a
                // new line at its margin fails too.
                Assert.All(AttributeName().Matches(tag), attribute => Assert.Equal(' ', tag[attribute.Index - 1]));
                Assert.Equal(0, tag.Count(c => c == '"') % 2);
            });
            // Searches the whole document, because the CDATA ends were removed from the markup. A
            // CDATA section must be followed directly by a closing tag.
            Assert.DoesNotMatch(@"\]\]>(?!</)", document);
            Assert.DoesNotMatch(@"=""[^""]*>[^""]*""", markup);
        }

        // Any other spelling silently means diamonds.
        string config = Documents[0];
        Assert.All(
            Values(config, "currencyBuyType|alternativeCurrencyType"), name => Assert.Contains(name, (string[])["coins", "diamonds"]));
        // The type attribute is read from this tag alone, as elsewhere it may name something other
        // than a currency. If the tag is absent, the match is empty and adds no values.
        string facebookLogin = Regex.Match(config, "<facebook_login[^>]*>").Value;
        Assert.All(
            Values(config, "currency").Concat(Values(facebookLogin, "type")).SelectMany(list => list.Split(',')),
            name => Assert.Contains(name, (string[])["Coin", "Diamond"]));
    }

    /// <summary>
    /// The leading white space and the equals sign pin down whole names, so currency does not match
    /// currencyBuyType.
    /// </summary>
    static IEnumerable<string> Values(string markup, string attributes) =>
        Regex.Matches(markup, $@"\s(?:{attributes})=""([^""]*)""").Select(match => match.Groups[1].Value);

    [Fact]
    public void OnlyEnglishIsShipped() => Shipped(config => Assert.Equal([ConfigTables.DefaultLocale], config.strings.Keys));

    static void Shipped(Action<VantorDataLoader> check) => Stage.Run(game =>
    {
        DataWorld.Boot(game);
        check(VantorDataLoader.Instance);
    });

    /// <summary>
    /// Single throws if a section is absent or occurs twice, so a mere call already checks for it.
    /// </summary>
    static List<XMLNode> Section(string name) =>
        new XMLReader().read(Documents[0]).children[0].children.Single(section => section.tagName == name).children;

    /// <summary>
    /// Recurses into the value and adds the path of each NaN float to missing, such as
    /// tiersPrices[2] for the third price. Visited objects are not remembered, so the tables must
    /// hold no cycles.
    /// </summary>
    static void FindNaN(object? value, string path, List<string> missing)
    {
        switch (value)
        {
            case float number:
                if (float.IsNaN(number))
                    missing.Add(path);
                break;
            // Strings stop here, since as IEnumerable they would be walked character by character.
            case null or string or Enum or int or bool:
                break;
            // Stands before IEnumerable, which a dictionary also is, so that the path shows the
            // key and not a position.
            case IDictionary map:
                foreach (DictionaryEntry entry in map)
                    FindNaN(entry.Value, $"{path}[{entry.Key}]", missing);
                break;
            case IEnumerable list:
                int i = 0;
                foreach (object? item in list)
                    FindNaN(item, $"{path}[{i++}]", missing);
                break;
            default:
                foreach (FieldInfo field in value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
                    FindNaN(field.GetValue(value), $"{path}.{field.Name}", missing);
                foreach (PropertyInfo property in value.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public))
                {
                    // An indexer needs arguments and cannot be read this way.
                    if (property.GetIndexParameters().Length == 0)
                        FindNaN(property.GetValue(value), $"{path}.{property.Name}", missing);
                }
                break;
        }
    }

    /// <summary>
    /// The lookahead leaves the equals sign and the quote out of the match but demands both. The
    /// match starts at the name's first character, which the check for a space before it needs.
    /// </summary>
    [GeneratedRegex(@"\b[A-Za-z_][\w.-]*(?=="")")]
    private static partial Regex AttributeName();
}
