/*
 * Registers its object with the VehiclesManager as a car of two axles, then sends the resets that
 * give the physics its body and the ray wheels their points.
 */
using VKR.Racing;
using static Vantor.Game.VehiclesManager;

namespace Vantor.Game;

/// <summary>Sets up a simple car whose four wheel points go front left, front right, rear left, rear right.</summary>
public class VehicleSimpleTest : Component
{
    public Vector3 centerOfMass;

    protected override void Enable() => MoveCenterOfMass();

    protected override void Start()
    {
        MoveCenterOfMass();
        VehiclesManager vehicles = VehiclesManager.Instance;
        vehicles.AddVehicle(Owner);
        vehicles.SetWheels(Owner, WheelsPosition.Front, new WheelsDesc(index: 0, offset: 0, count: 2));
        vehicles.SetWheels(Owner, WheelsPosition.Rear, new WheelsDesc(index: 0, offset: 2, count: 2));
        Owner.Send(nameof(VehiclePhysicsSimple.ResetPhysics));
        Owner.Send(nameof(WheelRay.ResetWheels));
    }

    void MoveCenterOfMass()
    {
        var body = Owner.Require<Body>();
        // The shift is measured from the old centre, so the inertia must come first; a repeated
        // call then shifts by zero.
        body.Inertia = VehicleMechanics.ShiftedInertia(body.Inertia, centerOfMass - body.CenterOfMass, body.Mass);
        body.CenterOfMass = centerOfMass;
    }
}
