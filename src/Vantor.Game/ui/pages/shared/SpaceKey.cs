namespace Vantor.Game;

/// <summary>Hands the space key to the front popup or, when there is none, to the active page.</summary>
public sealed class SpaceKey : ScreenComponent
{
    public const string Message = nameof(UIRewardPage.OnSpacePressed);

    protected override void Update()
    {
        if (Input.WasPressed(Key.Space) && !uiManager.disableInputs)
            (FrontPopup ?? ActivePage)?.Send(Message);
    }
}
