namespace Vantor.Game;

/// <summary>Asks whether to buy a car for its price. The page beneath acts on a yes.</summary>
public class UIBuyConfirmPopup : PopupBehaviour
{
    public UITextField tfOk = null!;
    public UITextField tfNo = null!;
    public UITextField tfCost = null!;
    public UITextField tfText = null!;
    public SceneObject coinIcon = null!;
    public SceneObject diamondIcon = null!;

    protected override void Enable()
    {
        ClearShade();
        tfOk.Localize("ok");
        RestoreShade();
    }

    public void Initialize(PlayerPersistentData.PlayerData playerData)
    {
        tfText.Write(NameOf(playerData.carId) is { Length: > 0 } name ? $"{Localized("confirm_buy_car")} {name}?" : Localized("confirm_buy_car_unnamed"));
        tfOk.Localize("yes");
        tfNo.Localize("no");
        tfCost.Write(Grouped(playerData.cost));
        ShowCurrency(playerData.currency, coinIcon, diamondIcon);
        OnResizeDone(tfCost);
    }

    /// <summary>The name of a car of the garage, as its panel shows it; empty for a car that no location holds.</summary>
    static string NameOf(VantorGameplay.CarId car)
    {
        SceneObject? model = Enumerable.Range(0, PlayerPersistentData.LocationCount).SelectMany(location => VantorGameplay.Instance.GetCarsFromIndex(location) ?? [])
            .FirstOrDefault(candidate => candidate.Get<PlayerKinematics>()?.carId == car);
        return model?.Get<PlayerGameData>() is { carName.Length: > 0 } data ? Localized(data.carName) : "";
    }

    public void OnResizeDone(UITextField field) => CentreWithIcons(tfCost, coinIcon, diamondIcon);

    public void Signal_OnOkRelease(UIButton button) => uiManager.ActivePage?.Send(nameof(UIGaragePage.OnCloseConfirmPopup));

    public void Signal_OnCancelRelease(UIButton button) => ClickAndClose();

    public void OnBackButtonAction()
    {
        if (!ReleaseFirstEnabled("content/CancelButton", "content/OkButton"))
            ClickAndClose();
    }
}
