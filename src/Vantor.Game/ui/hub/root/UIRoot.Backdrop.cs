/*
 * Dresses the backdrop behind the menus for an environment and looks after its camera.
 * SetupBackground first makes sure of the camera, then picks three sprites by the environment's
 * place in BackdropOrder, and last sets the upper and lower ones against the centre.
 * CreateUICamera and DestroyGarageCamera share uiCamera, and the Show methods switch parts of the
 * backdrop on and off.
 */
using static Vantor.Game.VantorEnvironment;

namespace Vantor.Game;

// What stands behind the menus, and the camera that draws it.
public sealed partial class UIRoot
{
    const string BackdropPath = "OffgameBG/BgCentral/bg";
    const string BackdropCameraName = "uiCameraGarage";
    const float BackdropTiltDegrees = 7;
    const float DesertSeamOverlap = 0.0035f;

    /// <summary>Over the road's camera and under the showrooms'.</summary>
    const float BackdropCameraDepth = 1;

    /// <summary>
    /// One index serves all three sprite lists, so their entries must follow this order: NY is
    /// entry 1 in each.
    /// </summary>
    static readonly Environments[] BackdropOrder = [Environments.Europe, Environments.NY, Environments.Asia, Environments.USA];

    public List<Sprite> backgroundCenterSprites = [];
    public List<Sprite> backgroundUpSprites = [];
    public List<Sprite> backgroundDownSprites = [];

    Camera? uiCamera;

    public void ActivateBackground(bool active) => Show("OffgameBG/BgCentral", active);

    public void ShowOffgameBG(bool visible) => Show(BackdropPath, visible);

    public void ShowUpperPageBorders(bool visible) => Show("OffgameBG/BGup", visible);

    public void ShowBottomPageBorders(bool visible) => Show("OffgameBG/BgDown", visible);

    public void ShowStartPageBG(bool visible) => Show("OffgameBG/BGStartPage", visible);

    public void ShowPageBorders(bool visible)
    {
        ShowBottomPageBorders(visible);
        ShowUpperPageBorders(visible);
    }

    public void SetupBackground(Environments currEnv)
    {
        CreateUICamera();
        var backdrop = Owner.Child(BackdropPath);
        var centre = backdrop.Child<SpriteRenderer>("Center");
        var top = backdrop.Child<SpriteRenderer>("Up");
        var bottom = backdrop.Child<SpriteRenderer>("Down");

        int index = Array.IndexOf(BackdropOrder, currEnv);
        // An environment outside the order gives -1 and keeps the sprites and the tilt already
        // there.
        if (index >= 0)
        {
            centre.Sprite = backgroundCenterSprites[index];
            top.Sprite = backgroundUpSprites[index];
            bottom.Sprite = backgroundDownSprites[index];
            backdrop.Transform.LocalEulerAngles = new(0, 0, BackdropTiltDegrees);
        }

        // The edges come from the centre sprite now in place, so this follows the swap. With
        // middle at 0 and bounds from -3 to 3, top sits at 3 and bottom at -3; for USA top comes
        // down to 2.9965.
        float middle = centre.Transform.LocalPosition.Y;
        float overlap = currEnv == Environments.USA ? DesertSeamOverlap : 0;
        top.Transform.LocalPosition = new(top.Transform.LocalPosition.X, middle + centre.Sprite!.Bounds.Max.Y - overlap, 0);
        bottom.Transform.LocalPosition = new(bottom.Transform.LocalPosition.X, middle + centre.Sprite.Bounds.Min.Y, 0);
    }

    public void CreateUICamera()
    {
        // It lives on during a run, so it must leave the road's picture alone when the backdrop is hidden.
        uiCamera = World.Find(BackdropCameraName)?.Get<Camera>()
            ?? UI.NewCamera(BackdropCameraName, ClearMode.DepthOnly, BackdropCameraDepth);
        // Done on each call, so a camera found by name is framed anew just like a fresh one.
        UI.Frame(uiCamera, UIButtonsBar.Require<UIButtonsBar>().uiLayersGarage);
    }

    public void DestroyGarageCamera()
    {
        if (uiCamera.Exists())
            uiCamera.Owner.DestroyNow();
        uiCamera = null;
    }
}
