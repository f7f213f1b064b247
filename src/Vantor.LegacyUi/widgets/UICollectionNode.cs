/*
 * Turns its object's position into pixels in each LateUpdate, gives its own collection the
 * resulting transform, and passes enabling, disabling and destruction on to it.
 */
using VKR.UI;

namespace Vantor.Game;

/// <summary>Makes a collection follow its object, whose position counts in fractions of the screen.</summary>
public sealed class UICollectionNode : Component
{
    readonly UICollection collection = new();

    public UICollection Collection => collection;

    protected override void LateUpdate()
    {
        // Depth is kept: on a 1920 by 1080 screen, (0.5, 0.25, 2) becomes (960, 270, 2).
        Vector3 pixels = Transform.Position * new Vector3(UIManager_OLD.screenWidth, UIManager_OLD.screenHeight, 1);
        collection.SetTransform(VKRMatrix4x4.TRS(pixels, (VKRQuaternion)Transform.Rotation, VKRVector3.one));
    }

    protected override void Enable() => collection.SetVisibility(true);

    protected override void Disable() => collection.SetVisibility(false);

    protected override void Destroy() => collection.Destroy();
}
