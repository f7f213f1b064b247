namespace Vantor.Game;

/// <summary>Draws the vehicles on show over the menus' backdrop, from wherever the page has parked the main camera.</summary>
public sealed class ShowroomCamera : Component
{
    protected override void LateUpdate()
    {
        if (Camera.Main is not { } main)
            return;
        Transform.Position = main.Transform.Position;
        Transform.Rotation = main.Transform.Rotation;
        Owner.Require<Camera>().FieldOfView = main.FieldOfView;
    }
}
