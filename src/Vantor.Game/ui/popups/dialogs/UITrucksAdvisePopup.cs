namespace Vantor.Game;

/// <summary>Tells the player that trucks on the road carry the special vehicles.</summary>
public class UITrucksAdvisePopup : AdvicePopup
{
    public UITextField tfTextBig = null!;
    public UITextField tfTextSmall = null!;

    protected override void Enable()
    {
        base.Enable();
        tfTextBig.Localize("you_know");
        tfTextSmall.Localize("trucks_advise");
    }
}
