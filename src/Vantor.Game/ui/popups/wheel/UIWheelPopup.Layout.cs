/*
 * Decides which prize lies on each of the wheel's slices, stores that layout and draws it on the
 * slices. InitializeWheel refills the pools from the configuration and lists the cars that can be
 * won, then takes over the stored layout or, failing that, draws a new one. The order matters,
 * because a stored layout is checked against both the pools and the cars. Each prize stands both
 * in wheelItems, by slice, and in its level's list, from which ComputeReward draws before it looks
 * up the slice, so the two must change together.
 */
using static Vantor.Game.VantorGameplay;
using Level = Vantor.Game.WheelItem.Level;
using Prize = Vantor.Game.UIWheelItem.WheelItem;

namespace Vantor.Game;

public partial class UIWheelPopup
{
    public const int SliceCount = 8;


    /// <summary>The place, among a location's five cars, of the one that the wheel can give.</summary>
    const int PrizeCarIndex = 3;

    /// <summary>The prize of each slice.</summary>
    public readonly List<WheelItem> wheelItems = [];

    // What is left to draw of each level's configured prizes.
    readonly List<WheelItem> cheapPrices = [];
    readonly List<WheelItem> mediumPrices = [];
    readonly List<WheelItem> richPrices = [];

    // The slices' prizes by level, in the order in which they were drawn.
    readonly List<WheelItem> wheelCheapPrices = [];
    readonly List<WheelItem> wheelMediumPrices = [];
    readonly List<WheelItem> wheelRichPrices = [];

    readonly List<CarId> carAvailableForReward = [];
    /// <summary>
    /// The car pictured on the car slice, or None when no car can be won. SetupAvailableWheelCars
    /// picks it afresh on each call, so RefreshWheelGraphic has to follow.
    /// </summary>
    CarId nextCarToWin;
    CarId lastCarWon;

    List<WheelItem> PoolOf(Level level) => level switch { Level.cheap => cheapPrices, Level.medium => mediumPrices, _ => richPrices };

    List<WheelItem> SlicesOf(Level level) =>
        level switch { Level.cheap => wheelCheapPrices, Level.medium => wheelMediumPrices, _ => wheelRichPrices };

    void InitializeWheel()
    {
        wheelItems.Clear();
        foreach (var level in Enum.GetValues<Level>())
        {
            SlicesOf(level).Clear();
            PoolOf(level).Clear();
            PoolOf(level).AddRange(Config.GetWheelData($"{level}"));
        }

        SetupAvailableWheelCars();
        if (ReadStoredLayout() is { } stored)
            stored.ForEach(AddSlice);
        else
            DrawLayout();
        RefreshWheelGraphic();
    }

    void AddSlice(WheelItem prize)
    {
        wheelItems.Add(prize);
        SlicesOf(prize.level).Add(prize);
    }

    bool CanBeWon(WheelItem prize) => prize.item switch
    {
        Prize.Car => carAvailableForReward.Count > 0,
        Prize.FuelFreeze => !VantorFuelManager.Instance.IsFuelFreezeActive(),
        _ => true,
    };

    void DrawLayout()
    {
        foreach (var level in Enum.GetValues<Level>())
        {
            // The levels' quantities have to add up to SliceCount, for instance 4 + 3 + 1, since
            // ReadStoredLayout expects an entry for each of the eight slices.
            for (int left = Config.GetWheelDataQuantities((int)level); left > 0; left--)
            {
                // Only rich prizes are tested with CanBeWon. A shortage ends the method before the
                // shuffle and the save, so it stores no partial layout.
                if (TakeFromPool(level, prize => level != Level.rich || CanBeWon(prize)) is not { } prize)
                    return;
                AddSlice(prize);
            }
        }

        // Mixes the levels round the wheel, as the slices were added level by level. The lists by
        // level keep their order, which is why a slice is found by its prize and not by its place
        // there.
        VantorUtils.Shuffle(wheelItems);
        SaveWheelConfiguration();
    }

    WheelItem? TakeFromPool(Level level, Predicate<WheelItem> isEligible)
    {
        var eligible = PoolOf(level).FindAll(isEligible);
        if (eligible.Count == 0)
        {
            Log.Error($"The configuration has too few {level} prizes for the wheel.");
            return null;
        }

        var prize = eligible[Chance.Range(0, eligible.Count)];
        // Drawing without putting back keeps one configured entry from filling two slices.
        PoolOf(level).Remove(prize);
        return prize;
    }

    /// <summary>
    /// Null when no layout is stored, or when it is damaged, holds a prize that cannot be won now, or one that the configuration does
    /// not offer at that level, as an amount that no draw can have made.
    /// </summary>
    List<WheelItem>? ReadStoredLayout()
    {
        // OnSpinEnter blanks this key, so the layout stored before a spin is not read again once
        // that spin has begun.
        if (StoredKeys.WheelLaidOut.Read() == "")
            return null;

        List<WheelItem> layout = [];
        for (int i = 0; i < SliceCount; i++)
        {
            var level = (Level)StoredKeys.WheelLevel.Read($"{i}");
            // TryParse also accepts a number such as "42", and the cast above accepts any integer,
            // so both values must pass IsDefined as well.
            string kindName = StoredKeys.WheelPrize.Read($"{i}");
            if (!Enum.TryParse(kindName, out Prize kind) || !Enum.IsDefined(kind) || !Enum.IsDefined(level))
                return null;
            int quantity = StoredKeys.WheelQuantity.Read($"{i}");
            if (!PoolOf(level).Exists(prize => prize.item == kind && prize.quantity == quantity))
            {
                Log.Warning($"The stored slice {i} of the wheel, {quantity} {kind} ({level}), is no prize of the wheel; it is laid out anew.");
                return null;
            }
            layout.Add(new(kind, quantity, level));
        }

        // Tested last and on the whole layout: a car or a fuel freeze that was fine when stored
        // may since have become impossible to win.
        return layout.TrueForAll(CanBeWon) ? layout : null;
    }

    void SaveWheelConfiguration()
    {
        DateTimeManager.Instance.GetDate(out var now, out bool dateIsValid);
        // Falls back on the device's clock when the date manager has no valid date.
        // ReadStoredLayout tests only whether the text is blank.
        StoredKeys.WheelLaidOut.Write($"{(dateIsValid ? now : App.UtcNow.ToLocalTime()):s}");
        for (int i = 0; i < wheelItems.Count; i++)
        {
            StoredKeys.WheelPrize.Write($"{i}", $"{wheelItems[i].item}");
            StoredKeys.WheelQuantity.Write($"{i}", wheelItems[i].quantity);
            StoredKeys.WheelLevel.Write($"{i}", (int)wheelItems[i].level);
        }

        // The slices shown are the day's: a start after a crash finds the same ones.
        EncryptedPlayerPrefs.Save();
    }

    void RefreshWheelGraphic()
    {
        // Zip pairs slice i with wheelItems[i] and stops at the shorter of the two.
        foreach (var (slice, prize) in slices.Zip(wheelItems))
        {
            slice.Child<UITextField>("text").Write(prize.item == Prize.FuelFreeze ? Localized("freeze") : Grouped(prize.quantity));
            // Inactive icons are included because an earlier refresh has switched off those that
            // did not match, and one of them may be needed now.
            foreach (var icon in slice.Child("icons").GetAllBelow<UIWheelItem>(includeInactive: true))
            {
                icon.Owner.SetActive(icon.item == prize.item);
                if (icon.item == Prize.Car && carIcons.Find(car => car.type == nextCarToWin) is { } car)
                    icon.Require<SpriteRenderer>().Sprite = car.icon;
            }
        }
    }

    void SetupAvailableWheelCars()
    {
        carAvailableForReward.Clear();
        for (int tier = 0; tier < PlayerPersistentData.LocationCount; tier++)
        {
            // Each location offers at most one candidate, its fourth car, and only if the location
            // is unlocked and the car is neither owned nor open to purchase.
            var car = gameplayManager.GetCarsFromIndex(tier)[PrizeCarIndex].Require<PlayerKinematics>().carId;
            if (!Profile.IsParkingLotLocked(tier) && Profile.GetPlayerData(car) is { owned: false, canBeBought: false })
                carAvailableForReward.Add(car);
        }

        nextCarToWin = carAvailableForReward.Count == 0 ? CarId.None : carAvailableForReward[Chance.Range(0, carAvailableForReward.Count)];
    }

    /// <summary>Puts the next car on the car slice or, when none is left, another rich prize.</summary>
    void CheckForAvailableCars()
    {
        SetupAvailableWheelCars();
        int carSlice = wheelItems.FindIndex(prize => prize.item == Prize.Car);
        if (carSlice >= 0 && carAvailableForReward.Count == 0
            && TakeFromPool(Level.rich, prize => prize.item != Prize.Car) is { } replacement)
        {
            // The old prize leaves its level's list before the slice is overwritten, while its
            // level can still be read there. Left in the list, it could be drawn by ComputeReward
            // and then not be found in wheelItems.
            SlicesOf(wheelItems[carSlice].level).Remove(wheelItems[carSlice]);
            wheelItems[carSlice] = replacement;
            wheelRichPrices.Add(replacement);
        }

        SaveWheelConfiguration();
        RefreshWheelGraphic();
    }
}
