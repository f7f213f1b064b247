namespace Vantor.Game;

public sealed partial class VantorBooster
{
    /// <summary>One booster or pack: its texts, its price, and whether the player has it.</summary>
    public sealed class Booster
    {
        /// <summary>How the six boosters are called in the keys of their texts.</summary>
        static readonly string[] TextNames = ["turbo", "shield", "specialcar", "doublecoins", "doubleexp", "moreckp"];

        public readonly BoosterType type;
        public readonly string name;
        public readonly string displayedName = "", description = "";
        public readonly PriceData priceData;
        public readonly VantorBooster boosterManager;
        public bool equipped;

        /// <summary>Held and not equipped: 0 or 1.</summary>
        public int quantity;
        public UIShopItem? shopItemComp;

        /// <summary>Set on both packs once the multiple pack has been bought for this run.</summary>
        public bool used;

        public Booster(BoosterType type, VantorBooster boosterManager)
        {
            (this.type, this.boosterManager, name) = (type, boosterManager, type.ToString());
            equipped = StoredKeys.BoosterEquipped.Read(name);
            bool costsDiamonds = type is BoosterType.DoubleCoins or BoosterType.DoubleExp;
            priceData = new PriceData(
                GetPriceDataIdFromBoosterType(type),
                costsDiamonds ? PriceData.CurrencyType.SecondCurrency : PriceData.CurrencyType.FirstCurrency);
            if (!IsPack)
            {
                displayedName = VantorDataLoader.Instance.GetLocaleString($"booster_{TextNames[(int)type]}_name");
                description = VantorDataLoader.Instance.GetLocaleString($"booster_{TextNames[(int)type]}_descr");
            }
        }

        public bool IsPack => type >= BoosterType.SurprisePack;

        public static PriceData.PriceDataId GetPriceDataIdFromBoosterType(BoosterType type) => (PriceData.PriceDataId)type;

        public bool TryBuying(int howMany, bool avoidPaying, bool skipFlyier) =>
            boosterManager.OnBuyBooster(type, howMany, avoidPaying, this, skipFlyier);

        /// <summary>Equips or unequips it; false when the player does not have it.</summary>
        public bool TryEquipping()
        {
            if (quantity <= 0 && !equipped)
                return false;

            boosterManager.EquippingBooster(type, !equipped);
            return true;
        }

        /// <summary>Gives it for free and equips it, unless it is equipped already.</summary>
        public void Grant()
        {
            if (equipped)
                return;

            TryBuying(1, avoidPaying: true, skipFlyier: true);
            TryEquipping();
        }
    }
}
