namespace Vantor.Game;

/// <summary>Tells a new player what to press while the lesson waits for them to try the steering.</summary>
public class SteeringHint : Component
{
    public SceneObject hint = null!;

    protected override void Update() =>
        hint.SetActive(VantorTutorialManager.Instance.IsFreeDriving && !UIManager.Instance.FrontPopup.Exists());
}
