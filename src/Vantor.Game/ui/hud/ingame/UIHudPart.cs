namespace Vantor.Game;

/// <summary>Where a part of the HUD stands: in a column beside the road, over the road or under it.</summary>
public enum HudBand { Column, Top, Bottom }

/// <summary>What a part of the HUD is: a panel that stays up, a message shown for a while, or the title of a lesson.</summary>
public enum HudPartKind { Panel, Message, Title }

/// <summary>
/// Marks a part of the HUD where the scene places it, so that whatever keeps clear of the HUD learns its parts from the scene:
/// the run's pops, which land on the road between the columns, and the watchers that judge them. A part in a column belongs to
/// the side of the screen that it stands on.
/// </summary>
public sealed class UIHudPart : Component
{
    /// <summary>What the player calls it. Parts of one title are one panel, such as the combo's label and its bar.</summary>
    public string title = "";

    public HudBand band;

    public HudPartKind kind;

    /// <summary>It slides in from beyond an edge of the screen, and so may stand partly off it on its way.</summary>
    public bool slides;

    /// <summary>It stands in the left column, else in the right; asked of a part in a column.</summary>
    public bool IsOnTheLeft(SceneObject page) => Transform.Position.X < page.Transform.Position.X;
}
