using static Vantor.Game.VantorBooster;

namespace Vantor.Game;

/// <summary>A grid of all the boosters, with a Play button of its own.</summary>
public class UIInAppPopup : PopupBehaviour
{
    const int MaxColumns = 4;
    const float RowGap = 0.4f;

    /// <summary>The widest shape, in whole numbers, at which the cards still stand apart.</summary>
    const int WidestWholeShape = 2;

    public SceneObject ShopElementTemplate = null!;
    public int numItems = 8;
    public float spaceLeftBelow = 0.14f;

    bool elementsHeveBeenAdded;

    /// <summary>
    /// The screen's width over its height, in whole numbers: that many units of the screen's width stay out of the gaps. A screen
    /// three times as wide as it is high or more would take more than the gaps have, and run the cards into each other, so it
    /// keeps the gaps of one twice as wide.
    /// </summary>
    static int aspectRatio => Math.Min(Screen.Width / Screen.Height, WidestWholeShape);

    protected override void Enable()
    {
        if (!elementsHeveBeenAdded)
            BuildGrid();
        elementsHeveBeenAdded = true;
    }

    public void Signal_OnPlayPressed(UIButton button)
    {
        uiManager.PopPopup();
        uiManager.GoToPage(ScreenNames.IngamePage);
        uiRoot.ShowCurrenciesItem(false);
        gameplayManager.ChangeState(VantorGameplay.GameplayStates.Racing);

        interfaceSounds.PlayGeneralInterfaceSound(VantorInterfaceSounds.InterfaceSoundsType.Ready);
        var flyer = uiManager.PlayFlyer("SimpleFlyer", Vector3.Zero, Quaternion.Identity)!;
        flyer.Owner.GetBelow<UITextField>()!.Localize("item_ready");
        flyer.Get<AnnouncementRow>()?.ShowAsReady();
        flyer.onEnd.AddTarget(uiRoot.OnReadyEnded);
        VantorBooster.Instance.ActivateEquippedBoosters();
        Click();
    }

    void BuildGrid()
    {
        var card = ShopElementTemplate.Child<UINineSlice>("Background_normal");
        var (columns, rows) = (Math.Min(numItems, MaxColumns), numItems / MaxColumns);
        float screenWidth = uiManager.baseScreenWidth / uiManager.pixelsPerUnit;
        float columnGap = (screenWidth - columns * card.width - aspectRatio) / (columns + 1);
        var step = new Vector2(card.width + columnGap, card.height + RowGap);

        for (int index = 0; index < rows * columns; index++)
        {
            var (row, column) = Math.DivRem(index, columns);
            var item = ShopElementTemplate.Clone(Transform);
            // In the popup's own space, so that the grid shrinks with the popup in a narrow window.
            item.Transform.Position = Transform.TransformPoint(
                new(step.X * (column - (columns - 1) / 2f), spaceLeftBelow + step.Y * ((rows - 1) / 2f - row), 0));
            Fill(item, VantorBooster.Instance.GetBoosterById((BoosterType)index)!);
        }
    }

    static void Fill(SceneObject item, Booster booster)
    {
        var shopItem = item.Require<UIShopItem>();
        shopItem.boosterRef = booster;
        booster.shopItemComp = shopItem;
        foreach (var icon in item.Child("Item/Icons").Children)
            icon.SetActive(icon.Name == UIShopItem.IconNames[booster.type]);

        item.Child<UITextField>("Badge/BadgeTextfield").Write(Grouped(booster.quantity));
        item.Child<UITextField>("Price/PriceTextField").Write(Grouped((int)booster.priceData.price));
        ShowCurrency(booster.priceData.currencyType, item.Child("Price/Currency/coin"), item.Child("Price/Currency/diamond"));
        item.Child("Background_normal").SetActive(!booster.equipped);
        item.Child("Background_active").SetActive(booster.equipped);
        if (booster is { type: BoosterType.SpecialCar, equipped: true })
            item.Child("bg_selection_prize").SetActive(false);
        if (booster.type is BoosterType.SurprisePack or BoosterType.MultiplePack)
            item.Child("Badge").SetActive(false);
    }
}
