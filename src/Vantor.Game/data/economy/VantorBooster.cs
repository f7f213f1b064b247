namespace Vantor.Game;

/// <summary>The boosters that can be bought and equipped for the next run, and the two packs that hand some out at once.</summary>
public sealed partial class VantorBooster
{
    static VantorBooster? instance;

    /// <summary>One for each type, in order.</summary>
    public readonly List<Booster> boosters = [];
    public readonly ParticleEmitter buyEffect = World.Require("UI").Child<ParticleEmitter>("FxUIBuy");

    /// <summary>Set while the multiple pack hands out its boosters, which are stored once, together.</summary>
    bool openingPack;

    VantorBooster()
    {
        buyEffect.Stop();
        Load();
    }

    /// <summary>Six boosters and two packs. The store and the configuration use these names.</summary>
    public enum BoosterType { Turbo, Shield, SpecialCar, DoubleCoins, DoubleExp, MoreCheckpointTime, SurprisePack, MultiplePack, Count }

    public static VantorBooster Instance => instance ??= new();

    public void Load()
    {
        boosters.Clear();
        for (BoosterType type = 0; type < BoosterType.Count; type++)
            boosters.Add(new Booster(type, this));
    }

    /// <summary>Has nothing left to do: buying and using a booster each store its entry.</summary>
    public void SaveBoosters()
    {
    }

    public Booster? GetBoosterById(BoosterType type) => boosters.ElementAtOrDefault((int)type);

    public bool IsBoosterEquipped(BoosterType type) => Expect(type, nameof(IsBoosterEquipped))?.equipped ?? false;

    /// <summary>Buys a booster, or tells the player why not.</summary>
    public bool OnBuyBooster(BoosterType type, int quantityBought, bool avoidPaying, Booster boosterRef, bool skipFlyier)
    {
        if (GetBoosterById(type) is not { } booster)
            return false;

        if (booster.quantity > 0 || booster.equipped)
        {
            PlayerEvents.TellBoosterAlreadyHeld(booster);
            return false;
        }

        PriceData.CurrencyType currency = booster.priceData.Currency;
        float cost = booster.priceData.Price * quantityBought;

        // The booster and its price reach the disk together, before the shop shows them; the multiple pack stores its own at once.
        if (avoidPaying)
        {
            using Preferences.SaveHold _ = Purchase.AsOneSave();
            HandOver(booster, quantityBought);
            if (!openingPack)
                PlayerPersistentData.Instance.Save(true);
        }
        else if (!Purchase.Buy(new(currency, cost, "booster_" + booster.name) { HandedOverFirst = true }, () => HandOver(booster, quantityBought)))
        {
            bool lacksCoins = currency == PriceData.CurrencyType.FirstCurrency;
            PlayerEvents.TellCurrencyShort(lacksCoins ? UICurrencyPopup.ShopPopupTypes.Money : UICurrencyPopup.ShopPopupTypes.Diamonds);
            return false;
        }
        PlayerEvents.TellBoosterBought(boosterRef);
        PlayerEvents.TellCurrenciesChanged();
        return true;
    }

    /// <summary>Returns how many are held and not equipped afterwards; a pack opens instead, and gives -1.</summary>
    public int EquippingBooster(BoosterType type, bool equipped)
    {
        if (type == BoosterType.SurprisePack)
        {
            PlayerEvents.TellSurprisePackOpened();
        }
        else if (type == BoosterType.MultiplePack)
        {
            OpenMultiplePack();
        }
        else if (Expect(type, "OnEquipBooster") is { } booster)
        {
            booster.equipped = equipped;
            return booster.quantity = equipped ? 0 : 1;
        }
        return -1;
    }

    /// <summary>Applies the equipped boosters to the run that is starting, and uses them up.</summary>
    public void ActivateEquippedBoosters()
    {
        foreach (Booster booster in boosters)
        {
            if (booster.equipped)
                Activate(booster.type);
            booster.equipped = booster.used = false;
            StoredKeys.BoosterEquipped.Write(booster.name, false);
        }
    }

    static void Activate(BoosterType type)
    {
        VantorAchievements.Instance.AchievementEvent(VantorAchievements.AchievementType.USE_BOOST_EASY, 1);
        VantorAchievements.Instance.AchievementEvent(VantorAchievements.AchievementType.USE_BOOST_HARD, 1);
        VantorGameplay gameplayManager = World.RequireByTag(Tags.GameplayManagers).Require<VantorGameplay>();
        gameplayManager.UpdateRunParameter(VantorGameplay.RunParameters.Booster, (int)type);
        LevelRoot.Instance.Broadcast(nameof(VantorGameplay.OnEquipBooster), type);
    }

    void HandOver(Booster booster, int quantity)
    {
        if (booster.IsPack)
        {
            EquippingBooster(booster.type, true);
            return;
        }

        StoredKeys.BoosterEquipped.Write(booster.name, true);
        booster.quantity = int.Clamp(booster.quantity + quantity, 0, 1);
    }

    void OpenMultiplePack()
    {
        PlayerEvents.TellMultiplePackOpened();
        openingPack = true;
        try
        {
            foreach (Booster booster in boosters)
            {
                if (booster.IsPack)
                    booster.used = true;
                else
                    booster.Grant();
            }
        }
        finally
        {
            openingPack = false;
        }
        PlayerPersistentData.Instance.Save(true);
    }

    Booster? Expect(BoosterType type, string operation)
    {
        Booster? booster = GetBoosterById(type);
        if (booster is null)
            Asserts.Assert(false, $"{operation} Exception: no booster {type}found.");
        return booster;
    }
}
