/*
 * Holds a spinning icon and an OK button, which the code that runs the purchase switches on and
 * off. The icon's methods act at once, while the OK methods only set a flag that Update turns into
 * the button's visibility on the next frame.
 */
namespace Vantor.Game;

/// <summary>Shows a store purchase in progress, and then how it ended.</summary>
public class UIInAppFeedbackPopup : PopupBehaviour
{
    const float SpinnerDegreesPerSecond = 150;

    SceneObject purchaseAnimObj = null!;
    SceneObject okButton = null!;
    bool hideOkButton = true;
    float zRotation;

    protected override void Wake()
    {
        purchaseAnimObj = Owner.Child("icon_purchase");
        okButton = Owner.Child("OkButton");
        Label("OkButton").Localize("ok");
        okButton.SetActive(false);
    }

    protected override void Enable() => ClearShade();

    protected override void Update()
    {
        if (purchaseAnimObj.IsActive)
        {
            zRotation += SpinnerDegreesPerSecond * MasterClock.DeltaTime;
            purchaseAnimObj.Transform.EulerAngles = new(0, 0, zRotation);
        }

        // Even when allowed, the button stays hidden as long as its Y position is exactly 0.
        okButton.SetActive(!hideOkButton && okButton.Transform.Position.Y != 0);
    }

    public void SetText(string text) => Label("popupTextField").Write(text);

    public void HideOkButton() => hideOkButton = true;

    public void ShowOkButton() => hideOkButton = false;

    public void ShowPurchaseIcon() => purchaseAnimObj.SetActive(true);

    public void HidePurchaseIcon() => purchaseAnimObj.SetActive(false);

    public void Signal_OkButtonRelease(UIButton button) => ClickAndPop();

    public void OnBackButtonAction()
    {
        // Without a visible OK button the back action is ignored, so it cannot dismiss a purchase
        // in progress.
        if (okButton.IsActive)
            Release("OkButton");
    }
}
