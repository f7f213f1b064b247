namespace Vantor.Game;

/// <summary>
/// The root objects that draw for a widget. They stay out of its hierarchy, so that cloning or searching it never meets them.
/// </summary>
static class StandIn
{
    /// <summary>Only the widget destroys its stand-in: the widget may well outlive the scene.</summary>
    public static SceneObject For(SceneObject widget, string suffix)
    {
        var standIn = SceneObject.Create(widget.Name + suffix);
        standIn.Layer = widget.Layer;
        standIn.KeepAcrossLoads();
        return standIn;
    }

    public static void Follow(this Transform standIn, Transform widget, Vector3 localPoint)
    {
        standIn.Position = widget.TransformPoint(localPoint);
        standIn.Rotation = widget.Rotation;
        standIn.LocalScale = widget.WorldScale;
    }
}
