/*
 * Fills the tables for the wheel, the daily bonus, the rank bar and the level bonuses. ReaderOf
 * picks the method by the section's tag: ReadWheel takes its section whole, while ReadDailyBonus
 * and ReadRankBar are called once for each child. DailyReward and LevelBonus build single records
 * for them and touch no table. A missing type throws, but most missing numbers become 0, or NaN
 * for decimals.
 */
using static Vantor.Game.VantorConsumableBonusManager;
using static Vantor.Game.VantorDailyBonusManager;

namespace Vantor.Game;

public sealed partial class ConfigReader
{
    static DailyBonusData DailyReward(XMLNode reward) => new(reward.Name<DailyBonus>("type"), reward.Int("quantity"), null);

    static ConsumableBonus LevelBonus(XMLNode bonus) =>
        new() { type = bonus.Name<ConsumableType>("type"), level = bonus.Int("level"), quantity = bonus.Int("quantity") };

    void ReadWheel(XMLNode wheel)
    {
        // ReadPrizes looks its list up by tag, so the lists must exist first; a second wheel
        // section would repeat the keys and throw.
        foreach (string level in Enum.GetNames<WheelItem.Level>())
            tables.wheelData.Add(level, []);
        // A level without an entry keeps -1; one whose entry lacks perc gets NaN instead.
        tables.wheelDataPercentages = [-1, -1, -1];
        tables.wheelDataQuantities = [-1, -1, -1];

        foreach (XMLNode entry in wheel.children)
        {
            if (entry.tagName == "extra_spin")
                (tables.extraSpinQuantity, tables.extraSpinCost) = (entry.Int("quantity"), entry.Int("cost"));
            else if (entry.tagName == "near_win")
                tables.nearMissPercentage = entry.Decimal("perc");
            else
                ReadPrizes(entry, entry.Tag<WheelItem.Level>());
        }
    }

    void ReadPrizes(XMLNode pool, WheelItem.Level level)
    {
        tables.wheelDataPercentages[(int)level] = pool.Decimal("perc");
        tables.wheelDataQuantities[(int)level] = pool.Int("quantity");
        List<WheelItem> prizes = tables.wheelData[pool.tagName];
        foreach (XMLNode prize in pool.children)
            prizes.Add(new WheelItem(prize.Name<UIWheelItem.WheelItem>("type"), prize.RequiredInt("quantity"), level));
    }

    void ReadDailyBonus(XMLNode entry)
    {
        if (entry.tagName == "rewards")
            tables.dailyBonusMisteryRewards.AddRange(entry.children.Select(DailyReward));
        else if (entry.tagName == "recover_streak")
            tables.recoverStreakCost = entry.Int("cost");
        else
            ReadBonusDay(entry);
    }

    void ReadBonusDay(XMLNode day)
    {
        DailyBonusData reward = DailyReward(day);
        if (reward.bonusType == DailyBonus.Mistery)
            reward = reward with { misteryRewards = day.children.ConvertAll(DailyReward) };
        // VantorDailyBonusManager asks for ids from 0 upwards. A missing bonusId also reads as 0,
        // so two such days collide and throw.
        tables.dailyBonusDatas.Add(day.Int("bonusId"), reward);
    }

    void ReadRankBar(XMLNode entry)
    {
        if (entry.tagName == "level_up_reward")
        {
            tables.levelUpRewardDictionary = entry.IntMap("first_time", "increase", "increase_every_levels");
        }
        else if (entry.tagName == "consumable_bonuses")
        {
            // Each name is both the attribute read and the key stored, so its spelling must match
            // the XML; a mismatch gives NaN, not a throw.
            tables.consumableBonusesDictionary = entry.DecimalMap(
                "level_interval", "gems_quantitiy_init", "gems_quantitiy_mult", "coins_quantitiy_init", "coins_quantitiy_mult",
                "fuel_quantitiy_init", "fuel_quantitiy_mult", "spins_quantitiy_init", "spins_quantitiy_mult");
        }
    }

    void ReadLevelBonuses(XMLNode section) => tables.levelBonusesList = section.children.ConvertAll(LevelBonus);

    /// <summary>
    /// Keyed by level, so two bonuses for one level throw here, while ReadLevelBonuses keeps both.
    /// </summary>
    void ReadAlternativeLevelBonuses(XMLNode section) =>
        tables.levelBonusesAlternativedictionary = section.children.Select(LevelBonus).ToDictionary(bonus => bonus.level);
}
