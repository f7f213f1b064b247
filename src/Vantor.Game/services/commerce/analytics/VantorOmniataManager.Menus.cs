/*
 * Builds the parameter lists for purchases, upgrades, bonuses, video adverts, Facebook actions and
 * fuel, and passes them to Track in the main part of the class. Where an event carries the wallet,
 * the level or the play time, these are read while the list is built, so they show the player's
 * state at the moment of the call. TierTitle is shared with the run events.
 */
using static Vantor.Game.OmniataIds;
using CurrencyType = Vantor.Game.PriceData.CurrencyType;

namespace Vantor.Game;

// The events of the shops, the rewards and the social screens.
public sealed partial class VantorOmniataManager
{
    /// <summary>The locations' title keys in the garage's order, which is not the order of the environments.</summary>
    static readonly string[] TierTitleKeys = ["europeanCarsTitle", "orientalCarsTitle", "americanCarsTitle", "muscleCarsTitle"];

    public void TrackPurchase(string productId, string currencyCode, float amount) => Track(Evt_Purchase,
    [
        (Param_PromotionId, ""), (Param_ProductId, productId), (Param_Total, amount), (Param_CurrencyCode, currencyCode),
        .. Standing, GameVersion,
    ]);

    public void TrackVirtualPurchase(string productId, CurrencyType currencyType, string total, string type) =>
        TrackVirtualPurchase(productId, currencyType, total, promotionId: "", type);

    /// <summary>
    /// The promotion comes before the type, and both are strings, so swapping them compiles but
    /// mislabels the event. The shorter overload sends an empty promotion.
    /// </summary>
    public void TrackVirtualPurchase(string productId, CurrencyType currencyType, string total, string promotionId, string type)
    {
        // A currency other than these two still sends the event, with an empty currency name.
        string currency = currencyType switch
        {
            CurrencyType.FirstCurrency => Currency_Coins,
            CurrencyType.SecondCurrency => Currency_Diamonds,
            _ => "",
        };
        Track(Evt_VirtualPurchase,
        [
            (Param_PromotionId, promotionId), (Param_ProductId, productId), (Param_Type, type), (Param_SoftCurrency, currency),
            (Param_Total, total), .. Standing,
        ]);
    }

    /// <summary>
    /// The tier index must already follow the garage's order, as it goes to TierTitle unmapped;
    /// RunTier shows the mapping from environments.
    /// </summary>
    public void TrackCarUpdate(string carId, string carType, string upgradeType, int upgradeLevel, int tierIndex) => Track(Evt_CarUpgrade,
    [
        (Param_CardId, carId), (Param_Type, carType), (Param_UpgradeType, upgradeType), (Param_UpgradeLevel, upgradeLevel),
        (Param_Tier, TierTitle(tierIndex)),
    ]);

    public void TrackDailyBonus(int dailyCompletedCount, string streak, int streakDays) =>
        Track(Evt_DailyBonus, [(Param_Day, dailyCompletedCount), (Param_Streak, streak), (Param_StreakDays, streakDays)]);

    public void TrackSpinGame(string prizeId, int quantity) => Track(Evt_SpinGame, [(Param_SpinPrize, prizeId), (Param_Total, quantity)]);

    /// <summary>
    /// Reads the level when called, so the event carries the new level only if the player's data
    /// has been raised first.
    /// </summary>
    public void TrackLevelUp() => Track(Evt_LevelUp, [PlayerLevel, PlayTime]);

    public void TrackWatchVideoAds(VantorCoinsService.WatchVideoPlacement placement) =>
        Track(Evt_VideoAds, [(Param_VideoAdsPlacement, placement)]);

    public void TrackFacebookShare(string shareType) => Track(Evt_FacebookShare, [(Param_FacebookShareType, shareType), .. Standing]);

    public void TrackFacebookInvite() => Track(Evt_FacebookInvite, [.. Standing, PlayTime]);

    public void TrackFuelSent() => Track(Evt_FuelSent, [.. Standing, PlayTime]);

    public void TrackFuelReceived() => Track(Evt_FuelReceived, [.. Standing, PlayTime]);

    /// <summary>
    /// An index outside the table gives "none" instead of throwing: 1 finds "orientalCarsTitle",
    /// while -1 and 4 find nothing.
    /// </summary>
    static string TierTitle(int tierIndex) => TierTitleKeys.ElementAtOrDefault(tierIndex) is { } key ? ServiceText.Localised(key) : "none";
}
