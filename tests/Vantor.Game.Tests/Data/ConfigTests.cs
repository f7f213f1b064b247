/*
 * Checks how the configuration and the texts become the data that the game reads. Read runs an XML
 * fragment through XMLReader and ConfigReader into fresh tables without starting a game, which
 * suits tests of single sections. Look launches a loader on a device with a chosen language, for
 * the choice of locale and its fallbacks. The last test boots the shipped documents and compares
 * sections that have to agree with one another.
 */
using static Vantor.Game.VantorConsumableBonusManager;

namespace Vantor.Game.Tests.Data;

public sealed class ConfigTests
{
    /// <summary>
    /// Each fragment has one fault, such as a boost given twice, a bonus with two types, a pack
    /// without a price or a decimal for visible_fuel. ThrowsAny also accepts classes derived from
    /// SystemException, so the kind of failure is left open.
    /// </summary>
    [Theory]
    [InlineData("""<boosts><Turbo value="1" /><Turbo value="2" /></boosts>""")]
    [InlineData("""<level_bonuses><b type="1" /></level_bonuses>""")]
    [InlineData("""<level_bonuses><b type="GemsPack,CoinsPack" /></level_bonuses>""")]
    [InlineData("""<wheel><Cheap /></wheel>""")]
    [InlineData("""<shop><coins><pack quantity="1" /></coins></shop>""")]
    [InlineData("""<general><visible_fuel value="6.0" /></general>""")]
    [InlineData("""<general><slipstream acceleration_list="1,2" /></general>""")]
    public void AFaultySectionFailsTheLoad(string section) => Assert.ThrowsAny<SystemException>(() => Read(section));

    [Fact]
    public void AnAbsentAttributeOverwritesTheStartValueButAnAbsentElementDoesNot()
    {
        // The element <visible_fuel /> is present without its value, so the field becomes 0. The
        // <unknown /> element checks that an unfamiliar name is passed over and does not fail the
        // load.
        ConfigTables tables = Read("""
            <general><visible_fuel /><tiers_count /><special_cameras><final active="1" /></special_cameras><unknown /></general>
            <shop><coins><p quantity="5" price="2" /></coins><fuel /></shop>
            <police_and_helicopter><police /></police_and_helicopter>
            """);
        Assert.Equal(
            (0, 4, -1, 100f), (tables.fuelVisibleInBar, tables.tiersCount, tables.checkpointDistance, tables.policeSpawnPercentage));
        // The attribute active="1" fills the first number, and NaN marks the two that <final> does
        // not give. The comparison works because it goes by Equals, under which NaN equals NaN,
        // unlike the == operator.
        Assert.Equal([1, float.NaN, float.NaN], tables.finalCameraData);
        Assert.Equal([true, true, false], tables.showShopPerc);
    }

    /// <summary>
    /// Here "cs" is the id of the Chinese table and not a device language: a device that reports
    /// "cs" gets English even though that table is loaded. With "zh-TW" and no such table the
    /// locale is still "cs", but the texts come from the English table.
    /// </summary>
    [Theory]
    [InlineData("zh", true, "cs", "Ni hao")]
    [InlineData("zh-TW", false, "cs", "Hello")]
    [InlineData("cs", true, "en", "Hello")]
    public void ChineseIsTheOnlyOtherLocale(string language, bool hasTable, string locale, string hi)
    {
        string chinese = hasTable ? """<l id="cs"><hi><![CDATA[Ni hao]]></hi><bye><![CDATA[Zai jian]]></bye></l>""" : "";
        Look(language, chinese, (_, texts) =>
            Assert.Equal((locale, hi, hasTable && locale == "cs" ? "Zai jian" : "Bye"), (texts.lanName, texts.GetLocaleString("hi"), texts.GetLocaleString("bye"))));
    }

    /// <summary>
    /// A key that the locale's table lacks is an error, told once a key, and the player never reads the key: the English text
    /// stands in where the English table has it, and nothing where no table does.
    /// </summary>
    [Theory]
    [InlineData("zh", "bye", "Bye", "the English text")]
    [InlineData("zh", "fuel_gift_title_5", "", "nothing")]
    [InlineData("en", "fuel_gift_title_5", "", "nothing")]
    public void AKeyThatTheTableLacksIsAnErrorAndNeverShown(string language, string key, string shown, string told)
    {
        string chinese = """<l id="cs"><hi><![CDATA[Ni hao]]></hi></l>""";
        Look(language, chinese, (game, texts) =>
        {
            // The key is asked for twice on purpose: both calls must give the same text, yet
            // Assert.Single below allows one error between them.
            List<string> errors = game.CollectErrors(() =>
                Assert.Equal([shown, shown], [texts.GetLocaleString(key), texts.GetLocaleString(key)]));
            Assert.Equal(
                $"The texts table has no \"{key}\" for the locale \"{texts.lanName}\": {told} is shown in its place.", Assert.Single(errors));
        });
    }

    /// <summary>Loads the English table, and another beside it, on a device that speaks the language, and looks at the texts.</summary>
    static void Look(string language, string otherTable, Action<GameDriver, VantorDataLoader> look)
    {
        string english = """<l id="en"><hi><![CDATA[Hello]]></hi><bye><![CDATA[Bye]]></bye></l>""";
        using var device = new Device { Language = language };
        device.LaunchEmpty(game =>
        {
            // An empty configuration is enough here, since only texts are looked at. The device's
            // language is set before the launch, so the loader finds it in place.
            game.Load(
                new SceneObject("Loader", new VantorDataLoader { configuration = "<c />", localization = $"<t>{english}{otherTable}</t>" }));
            look(game, VantorDataLoader.Instance);
        });
    }

    [Fact]
    public void TheShippedDocumentsKeepTheRulesThatTheGameReliesOn() => Stage.Run(game =>
    {
        DataWorld.Boot(game);
        VantorDataLoader config = VantorDataLoader.Instance;
        // Counts the different section names under the root element, so a section that is dropped,
        // added or renamed to match another changes the 24.
        Assert.Equal(
            24, new XMLReader().read(BootScene.Loader().configuration).children[0].children.DistinctBy(section => section.tagName).Count());
        // The number of pieces less one is the number of texts in the document. A repeated key, or
        // a text outside the English table, would leave the dictionary with fewer entries than
        // that.
        Assert.Equal(BootScene.Loader().localization.Split("<![CDATA[").Length - 1, config.strings["en"].Count);

        Assert.Equal(config.carsData.Keys.Select(id => id.ToString()).Order(), config.carsUpgradesMultipliers.Keys.Order());
        Assert.All(config.carsData.Values.Where(car => car.unlockAtLevel > 0), car => Assert.True(car.alternativeCost > 0));
        Assert.Equal(8, config.wheelDataQuantities.Sum());
        Assert.Equal(100, config.wheelDataPercentages.Sum());

        // Gathers the levels at which a car, a tier or a special car unlocks. Levels of 0 are left
        // out below, and each of the rest must have a bonus of type Other. Two unlocks at one
        // level would fail, because the check that follows allows one bonus a level.
        IEnumerable<int> unlocks = config.carsData.Values.Select(car => car.unlockAtLevel)
            .Concat(config.tiersXPThreshold.Select(level => (int)level))
            .Concat(config.specialCarsXPLevels);
        Assert.Equal(
            unlocks.Where(level => level > 0).Order(),
            config.levelBonusesList.Where(b => b.type == ConsumableType.Other).Select(b => b.level));
        // The second argument of Range is a count, so a highest level of 50 gives 49 levels, from
        // 2 to 50. The list must hold them in rising order without a gap.
        Assert.Equal(Enumerable.Range(2, config.maxPlayerLevel - 1), config.levelBonusesList.Select(bonus => bonus.level));
    });

    static ConfigTables Read(string sections)
    {
        var tables = new ConfigTables();
        new ConfigReader(tables).Read(new XMLReader().read(sections));
        return tables;
    }
}
