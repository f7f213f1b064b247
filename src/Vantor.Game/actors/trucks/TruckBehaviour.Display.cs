/*
 * Turns the truck into a stand for showing one special vehicle. InitializeTruckForGarage loads the
 * vehicle through LoadCargo, asks UnlockingManager whether it is locked, and then either seats it
 * on the bed or hides the truck and poses the vehicle by itself. Both ways use the truck's one
 * shadow object, so BackupShadowMat keeps its normal material while a special one is shown. Last,
 * a LockedBehaviour on the new clone receives the materials that match the state.
 */
namespace Vantor.Game;

// On the special vehicles page a vehicle that is owned rides on the truck; a locked one stands alone, enlarged and greyed.
public sealed partial class TruckBehaviour
{
    const float LockedScale = 1.5f;

    static readonly Quaternion FacingBack = Rotations.Euler(0, 180, 0);

    /// <summary>Where each special vehicle sits on the bed. The saucer rests on its underside, like the others on their wheels.</summary>
    static readonly Vector3[] DisplayBedPositions =
        [new(0, 1.47f, -2.2f), new(0, 1.64f, -2.2f), new(0, 1.72f, -2.17f), new(0, 1.6f, -2.6f), new(0, 1.8f, -2.9f)];

    public Material? fakeUfoShadowMat, fakePlaneShadowMat;
    public SpecialVehicleMaterials[] lockedMaterialData = [];

    /// <summary>
    /// Null until the first swap, which tells DisplayOnBed that there is nothing to put back.
    /// </summary>
    Material? BackupShadowMat;

    public void InitializeTruckForGarage(int index)
    {
        jumpStarted = false;
        LoadCargo((TrasformType)index);
        // An index with no model stops here, so a negative or too large one does not reach the
        // array lookups below.
        if (fakeCarInstance is not { } cargo)
            return;

        bool locked = UnlockingManager.Instance.GetSpecialCarData(fakeCarType)!.locked;
        SceneObject shadow = Owner.Child("veh_shadow");
        SetTruckActive(!locked);
        if (locked)
            DisplayAlone(cargo, shadow);
        else
            DisplayOnBed(shadow);

        LockedBehaviour look = cargo.Add<LockedBehaviour>();
        // Vehicles past the end of the material list keep the materials of their model.
        if (index >= lockedMaterialData.Length)
            return;

        MeshRenderer[] parts = [.. cargo.GetAllBelow<MeshRenderer>(includeInactive: true)];
        if (locked)
            look.OnObjectLocked(lockedMaterialData[index].lockedMaterial, parts);
        else
            look.OnObjectUnlocked(lockedMaterialData[index].defaultMaterial, parts);
    }

    public void SetTruckActive(bool active)
    {
        // Switching off the renderer and not the whole object keeps the truck's children, the
        // shadow among them, in view.
        Owner.Require<Renderer>().Enabled = active;
        Owner.Child("lights_stop").SetActive(active);
    }

    void DisplayOnBed(SceneObject shadow)
    {
        if (BackupShadowMat is not null)
        {
            shadow.Require<Renderer>().SharedMaterial = BackupShadowMat;
            shadow.Transform.LocalScale = Vector3.One;
        }
        // The positions follow the order of TrasformType: Firetruck has the value 2 and so gets
        // (0, 1.72, -2.17).
        PutCargoOnBed(DisplayBedPositions[(int)fakeCarType]);
    }

    void DisplayAlone(SceneObject cargo, SceneObject shadow)
    {
        shadow.SetActive(true);
        cargo.Scaled(LockedScale);
        switch (fakeCarType)
        {
            case TrasformType.Tank:
                Pose(cargo, height: 0, FacingBack);
                cargo.Child("tank_turret").Add(Swivel(degrees: 25, speed: 25));
                break;
            case TrasformType.Firetruck:
                Pose(cargo, height: 0, FacingBack);
                shadow.At(0, 0, -0.32f).Scaled(1.5f, 1, 2.3f);
                cargo.Child("truck_cannon").Add(Swivel(degrees: 15, speed: 35));
                break;
            case TrasformType.Ufo:
                Pose(cargo.Scaled(1.3f), height: 2.5f, Quaternion.Identity);
                SwapShadow(shadow.At(Vector3.Zero).Scaled(2.5f, 1, 1.5f), fakeUfoShadowMat);
                cargo.Add(new TextureShifter { smooth = true, dt = 1, shift = new(0.35f, 0), materialIndex = 1 });
                break;
            case TrasformType.Plane:
                Pose(cargo, height: 2, FacingBack);
                SwapShadow(shadow.Scaled(3, 1, -2), fakePlaneShadowMat);
                cargo.Child("baron_propellers").Add(new RotationAround { RotateX = false, RotateY = false, RotateZ = true, speed = 800 });
                break;
        }
    }

    static void Pose(SceneObject cargo, float height, Quaternion rotation) => cargo.At(0, height).Transform.LocalRotation = rotation;

    /// <summary>
    /// Turns about the vertical axis between two angles that lie evenly on either side of straight
    /// ahead: 25 degrees gives 25 and 335, and 335 is the same as -25.
    /// </summary>
    static RotationAround Swivel(float degrees, float speed) => new()
    {
        type = RotationAround.RotationType.ABClassic,
        RotateX = false,
        RotateY = true,
        RotateZ = false,
        ABAngles = [degrees, 360 - degrees],
        speed = speed,
    };

    void SwapShadow(SceneObject shadow, Material? material)
    {
        Renderer renderer = shadow.Require<Renderer>();
        // The first material is saved once. If the Ufo is shown and then the Plane, saving again
        // would keep the Ufo's shadow as the normal one.
        BackupShadowMat ??= renderer.SharedMaterial;
        // Without a special material the normal shadow is used, which also clears one left by an
        // earlier vehicle.
        renderer.SharedMaterial = material ?? BackupShadowMat;
    }
}
