/*
 * Reads the currency shops, their offer marks, product prices, boosts and save-me options, one
 * child of a section per call. ReadShop adds to lists that the tables already hold and skips a
 * group it does not know. ReadOffers and ReadBoost parse the tag as an enum name, as ReadSaveMe
 * does for all but two tags, so an unknown one throws.
 */
namespace Vantor.Game;

public sealed partial class ConfigReader
{
    /// <summary>The shops in the order of their percentage flags.</summary>
    static readonly string[] ShopGroups = ["fuel", "diamonds", "coins"];

    void ReadShop(XMLNode group)
    {
        bool showsPercentage = group.Int("show_perc") == 1;
        // Packs are parsed before the group is checked, so a bad quantity or price throws even in
        // a group that is then skipped.
        List<int[]> packs = group.children.ConvertAll<int[]>(pack => [pack.RequiredInt("quantity"), pack.RequiredInt("price")]);
        int shop = Array.IndexOf(ShopGroups, group.tagName);
        if (shop < 0 || packs.Count == 0)
            return;

        // Must keep the order of ShopGroups, whose index also picks the percentage flag:
        // "diamonds" is 1 in both.
        List<int[]>[] shops = [tables.shopFuelData, tables.shopDiamondsData, tables.shopCoinsData];
        shops[shop].AddRange(packs);
        tables.showShopPerc[shop] = showsPercentage;
    }

    void ReadOffers(XMLNode shop)
    {
        var offers = new UICurrencyPopup.ShopOffers { type = shop.Tag<UICurrencyPopup.ShopPopupTypes>() };
        foreach (XMLNode mark in shop.children)
        {
            if (mark.tagName == "popular")
                offers.specialOffers.Add(mark.RequiredInt("id"));
            else if (mark.tagName == "best")
                offers.bestOffers.Add(mark.RequiredInt("id"));
        }
        tables.offersData.Add(offers.type, offers);
    }

    void ReadProduct(XMLNode product) => tables.inappDollarPricesByProductId.Add(product.Text("product_id"), product.Decimal("price"));

    /// <summary>
    /// The value attribute wins when both are present; with neither, the boost is NaN.
    /// </summary>
    void ReadBoost(XMLNode boost) =>
        tables.boostsData.Add(boost.Tag<VantorBooster.BoosterType>(), boost.Decimal(boost.HasAttribute("value") ? "value" : "multiplier"));

    void ReadSaveMe(XMLNode entry)
    {
        if (entry.tagName == "Duration")
            tables.saveMePopupDuration = entry.Decimal("seconds");
        else if (entry.tagName == "Cost")
            tables.saveMePopupCost = entry.DecimalList("diamonds");
        else
            tables.saveMeData.Add(entry.Tag<UISaveMePopup.SaveMeButtonType>(), entry.DecimalRow("multiplier", "upgrade", "seconds"));
    }
}
