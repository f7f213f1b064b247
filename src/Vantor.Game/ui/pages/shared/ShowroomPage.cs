namespace Vantor.Game;

/// <summary>A page that parks the main camera in front of a carousel of vehicles whose upgrades it sells.</summary>
public abstract class ShowroomPage : ScreenComponent
{
    const float ShowroomFov = 35;
    const float BarEffectSeconds = 1;

    public SceneObject BarElementAnimTemplate = null!;
    public SceneObject LockAnimationBump = null!;
    public SceneObject LockAnimationUnlock = null!;

    protected readonly VehicleCarousel carousel = new();

    readonly List<SceneObject> m_kElementsEffects = [];
    float backupFOV = 70;

    static SceneObject cameraManager => World.RequireByTag(Tags.MainCamera);

    public void DeactivateWebArrows()
    {
        Owner.ShowChild("InvisibleButtonRightWeb", false);
        Owner.ShowChild("InvisibleButtonLeftWeb", false);
    }

    public void ClearSteppers() => m_kElementsEffects.DestroyAll();

    /// <summary>
    /// Writes a price on a button, its digits grouped, and shows the coin or the diamond beside it: the icons stand under the
    /// button, or under its child <paramref name="icons"/>.
    /// </summary>
    protected static void ShowPrice(SceneObject button, int price, PriceData.CurrencyType currency, string label = "tfTextfield", string? icons = null)
    {
        button.Write(label, Grouped(price));
        (icons is null ? button : button.Child(icons)).ShowCurrencyIcon(currency);
    }

    protected static void ActivateShadow(PlayerShadow shadow, bool activate)
    {
        shadow.Enabled = activate;
        shadow.Transform.LocalPosition = shadow.Transform.LocalPosition.WithY(shadow.shadowVerticalOffset);
    }

    protected void ParkCamera(Vector3 position, Quaternion rotation)
    {
        Camera camera = cameraManager.Require<Camera>();
        camera.Require<FiniteStateMachine>().Enabled = false;
        camera.Transform.Position = position;
        camera.Transform.Rotation = rotation;
        backupFOV = camera.FieldOfView;
        camera.FieldOfView = ShowroomFov;
    }

    protected void ReleaseCamera()
    {
        cameraManager.Require<FiniteStateMachine>().Enabled = true;
        cameraManager.Require<Camera>().FieldOfView = backupFOV;
    }

    /// <summary>Flashes the cell of an upgrade bar that is about to fill.</summary>
    protected void FlashCell(Vector3 position, Vector3 scale)
    {
        interfaceSounds.PlayUnlockSound();
        SceneObject holder = SceneObject.Create("BarAnim");
        holder.Transform.Position = position;
        BarElementAnimTemplate.Clone(holder.Transform);
        holder.Transform.LocalScale = scale;
        holder.Destroy(BarEffectSeconds);
        m_kElementsEffects.Add(holder);
    }
}
