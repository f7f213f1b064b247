namespace Vantor.Game;

/// <summary>Turns the spinner of the loading popup, in game time.</summary>
public sealed class UILoadingPopup : Component
{
    const float DegreesPerSecond = 150;

    SceneObject purchaseAnimObj = null!;
    float zRotation;

    /// <summary>The popup shows no message, whatever it is given.</summary>
    public void SetText(string text) => Owner.Write("content/popupTextField", "");

    protected override void Wake()
    {
        purchaseAnimObj = Owner.Child("content/icon_purchase");
        SetText("");
    }

    protected override void Update()
    {
        if (!purchaseAnimObj.IsActive)
            return;
        zRotation += DegreesPerSecond * TimeManager.Instance.MasterSource.DeltaTime;
        purchaseAnimObj.Transform.EulerAngles = new(0, 0, -zRotation);
    }
}
