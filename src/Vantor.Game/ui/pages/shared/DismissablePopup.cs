namespace Vantor.Game;

/// <summary>Closes a popup that only informs, by its button or by the back key.</summary>
public sealed class DismissablePopup : ScreenComponent
{
    public void OnBackButtonAction()
    {
        Click();
        Transitions.ClosePopup(null);
    }
}
