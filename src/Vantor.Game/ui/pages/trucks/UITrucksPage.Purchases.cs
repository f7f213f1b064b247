/*
 * Sells special vehicles and their duration upgrades on the trucks page. UIBuyPopup passes on the
 * button presses and calls SetupLockedPanel whenever it redraws. Each purchase first asks
 * AffordOrShop and stops if that refuses; vehicles then go through Unlock and upgrades through
 * BuyUpgrade. If the padlock is on show, its opening is played before the vehicle is unlocked, and
 * lockAnimPlaying keeps redraws from disturbing it meanwhile.
 */
using static Vantor.Game.PriceData;
using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.UnlockingManager;

namespace Vantor.Game;

public sealed partial class UITrucksPage
{
    public static readonly Vector3 LockPosition = new(1.45f, 0, 0);
    public static readonly Vector3 BuyButtonsPosition = new(2.02f, 0.16f, 0);

    /// <summary>The price of either of the two buttons of a vehicle on sale, and the group of its currency's icons.</summary>
    const string PriceLabel = "PriceTextField", PriceIcons = "Currency";

    public SceneObject lockItem = null!;
    public SceneObject BuyPanelLocked = null!;
    public SceneObject buyButtons = null!;
    public SceneObject buyNormal = null!;
    public SceneObject buyAlternative = null!;
    public UITextField OrTextBuyButtons = null!;
    public UITextField OrText = null!;
    public Transform InfoItem = null!;

    /// <summary>
    /// True from the moment a padlock starts to open until Finish runs. UIBuyPopup redraws right
    /// after OnBuyPressed returns, while the padlock is still opening, and without this flag
    /// FillLock would put the closed padlock back.
    /// </summary>
    bool lockAnimPlaying;

    /// <summary>
    /// Shows one of three states: the lock, if the vehicle is locked and not yet on sale; two
    /// purchase buttons, if canBeBought is set, even when locked is too; or neither, if it is not
    /// locked and not on sale.
    /// </summary>
    public void SetupLockedPanel(SpecialCarData data)
    {
        bool locked = data.locked && !data.canBeBought;
        lockItem.SetActive(locked);
        lockItem.Transform.Position = LockPosition;
        buyButtons.SetActive(data.canBeBought);
        buyButtons.Transform.Position = BuyButtonsPosition;

        if (locked)
        {
            FillLock(data);
        }
        else if (data.canBeBought)
        {
            ShowPrice(buyAlternative, data.alternativeCost, data.alternativeCurrency, PriceLabel, PriceIcons);
            ShowPrice(buyNormal, data.cost, data.currency, PriceLabel, PriceIcons);
        }
    }

    public void OnBuyPressed(TrasformType carType, SceneObject truckRef)
    {
        Click();
        SpecialCarData data = RecordOf(carType);
        if (!PagePurchases.AffordOrShop(data.currency, data.cost))
            return;

        BuyPanelLocked.SetActive(false);
        // The padlock is animated only if it is on show. For a vehicle already on sale lockItem is
        // hidden, so Finish runs at once.
        lockAnimPlaying = data.locked && lockItem.IsActive;
        if (lockAnimPlaying)
            StartRoutine(PagePurchases.OpenPadlock(LockAnimationUnlock, LockAnimationBump, Finish));
        else
            Finish();

        void Finish()
        {
            // Cleared before the panel is redrawn, so that FillLock works normally again. Finish
            // redraws the panel itself because, after an animation, the popup's own redraw has
            // long since happened.
            lockAnimPlaying = false;
            Unlock(carType, truckRef, data.currency, data.cost);
            panel.UpdatePopupStatus();
        }
    }

    /// <summary>
    /// Needs no padlock or redraw of its own: the purchase is made before this returns, and
    /// UIBuyPopup refreshes the panel afterwards.
    /// </summary>
    public void OnBuyAlternativePressed(TrasformType carType, SceneObject truckRef)
    {
        Click();
        SpecialCarData data = RecordOf(carType);
        if (PagePurchases.AffordOrShop(data.alternativeCurrency, data.alternativeCost))
            Unlock(carType, truckRef, data.alternativeCurrency, data.alternativeCost);
    }

    public void OnMoreDurationPressed(TrasformType carType)
    {
        Click();
        SpecialCarData data = RecordOf(carType);
        int cost = data.upgradeCost;
        if (!PagePurchases.AffordOrShop(CurrencyType.FirstCurrency, cost))
            return;

        // The cell to flash is the one after the current level, so this comes before the upgrade:
        // at level 2 it flashes "barElement3", and the product id below ends in "_duration_3".
        PlayBarElementEffectTrucks(InfoItem.Owner.Child("Bar/barElement" + (data.level + 1)).Transform.Position);
        PagePurchases.BuyUpgrade(cost, $"{ProductId(carType)}_duration_{data.level + 1}", () =>
        {
            UnlockingManager.Instance.UpgradeSpecialCarLevel(data.type);
            // The level is read again after the upgrade call, so the achievement counts when the
            // last level is reached.
            if (data.level == UIBuyPopup.TopLevel)
                PagePurchases.CountAchievement(VantorAchievements.AchievementType.MAX_OUT_SPECIAL_VEHICLE);
        });
        if (VantorOmniataManager.Instance.Exists())
            VantorOmniataManager.Instance.TrackCarUpdate(data.type.ToString(), "special", "duration", data.level, -1);
    }

    /// <summary>
    /// Lowered without regard to the device's language, so the id is the same everywhere; Turkish
    /// rules, for instance, would turn "I" into a different letter.
    /// </summary>
    static string ProductId(TrasformType vehicle) => "special_" + vehicle.ToString().ToLowerInvariant();

    void PlayBarElementEffectTrucks(Vector3 position) => FlashCell(position, new(1.125f, 0.875f, 1));

    void FillLock(SpecialCarData data)
    {
        // Only the padlock's visibility is held back during the animation; the level and prices
        // below are written either way.
        if (!lockAnimPlaying)
        {
            BuyPanelLocked.SetActive(true);
            LockAnimationBump.SetActive(true);
            LockAnimationUnlock.SetActive(false);
        }
        BuyPanelLocked.Write("Star/tfLevelValue", data.unlockAtLevel.ToString());
        BuyPanelLocked.Write("PurchaseButton/tfTextfield", data.cost.ToString());
        BuyPanelLocked.Child("PurchaseButton").ShowCurrencyIcon(data.currency);
        lockItem.Write("PurchaseButtonCoins/tfTextfield", Grouped(data.alternativeCost));
    }

    /// <summary>
    /// Both ways of paying end here. Currency and price come from the caller, so what is charged is
    /// exactly what AffordOrShop was asked about.
    /// </summary>
    void Unlock(TrasformType vehicle, SceneObject truck, CurrencyType currency, int price)
    {
        VantorGameplay.CarId car = RecordOf(vehicle).type;
        string name = VantorGameplay.GetCarLocalizedStr(car);
        Purchase.Buy(
            new(currency, price, ProductId(vehicle))
            {
                ReportedIn = CurrencyType.SecondCurrency,
                Announced = PagePurchases.Unlocked("popup_unlocked_special", UIBuyFeedbackPopup.ItemBought.SpecialUnlock, name),
            },
            () =>
            {
                // The vehicle is recorded as bought before it is activated as unlocked and counted
                // towards the achievement.
                UnlockingManager.Instance.BuySpecialCar(car);
                ActivatePlayer(truck, false, (int)vehicle, locked: false);
                PagePurchases.CountAchievement(VantorAchievements.AchievementType.BUY_SPECIAL_VEHICLE);
            });
    }
}
