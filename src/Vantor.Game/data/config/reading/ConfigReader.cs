namespace Vantor.Game;

/// <summary>
/// Fills the tables from config.xml. A malformed value, an unknown name or a repeated key throws. Only a reader that tells the
/// services passes them their sections, so that a document can be tried out without a trace.
/// </summary>
public sealed partial class ConfigReader(ConfigTables tables, bool tellsServices = true)
{
    public void Read(XMLNode root)
    {
        foreach (XMLNode section in root.children)
            ReaderOf(section.tagName)?.Invoke(section);
    }

    static Action<XMLNode> EachChild(Action<XMLNode> read) => section => section.children.ForEach(read);

    Action<XMLNode>? ReaderOf(string section) => section switch
    {
        "cars" => EachChild(ReadCar),
        "cars_update" => EachChild(ReadCarUpgrades),
        "car_physics" => EachChild(ReadCarPhysics),
        "special_cars" => EachChild(ReadSpecialCar),
        "shop" => EachChild(ReadShop),
        "specials" => EachChild(ReadOffers),
        "inapps" => EachChild(ReadProduct),
        "boosts" => EachChild(ReadBoost),
        "save_me" => EachChild(ReadSaveMe),
        "wheel" => ReadWheel,
        "daily_bonus" => EachChild(ReadDailyBonus),
        "rank_bar" => EachChild(ReadRankBar),
        "level_bonuses" => ReadLevelBonuses,
        "level_bonuses_alternative" => ReadAlternativeLevelBonuses,
        "police_and_helicopter" => EachChild(ReadEnemy),
        "obstacles" => EachChild(ReadObstacle),
        "traffic" => ReadTraffic,
        "power_ups" => ReadPowerUps,
        "advertising" => EachChild(ReadAdvertising),
        "interstitials" when tellsServices => ReadInterstitials,
        "video_ads" when tellsServices => ReadVideoAds,
        "android_video_ads" => EachChild(ReadVideoPriority),
        "social" => EachChild(ReadSocial),
        "general" => EachChild(ReadGeneral),
        _ => null,
    };
}
