namespace Vantor.Scenes;

/// <summary>How a popup stands over what is behind it. A null path or name leaves the shade or the blocker out.</summary>
public sealed record PopupStyle(
    Tier Tier,
    float Darkness = 0.72f,
    string? ShadePath = "background/bg_black_gradient",
    string? BlockerName = "BlockButton",
    bool PausesGame = false)
{
    public static readonly PopupStyle Dialog = new(Tier.Dialog);
    public static readonly PopupStyle Alert = new(Tier.Alert, Darkness: 0.6f);
    public static readonly PopupStyle Sheet = new(Tier.Sheet, Darkness: 0.82f);

    /// <summary>Drawn over the game, which stays in view and within reach.</summary>
    public static readonly PopupStyle Overlay = new(Tier.Dialog, ShadePath: null, BlockerName: null);
}
