namespace Vantor.Game;

/// <summary>Tells the player which level unlocks the next location. The garage writes the level and the second line.</summary>
public class UIReachRankPopup : AdvicePopup
{
    public UITextField tfText1 = null!;
    public UITextField tfText2 = null!;
    public UITextField tfLevelText = null!;
    public SceneObject starsGo = null!;

    protected override void Enable()
    {
        base.Enable();
        tfText1.Localize("unlock_tier_prefix");
        OnResizeDone(tfText1);
    }

    public void OnResizeDone(UITextField text) => CentreWithIcons(text, starsGo);
}
