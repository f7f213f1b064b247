/*
 * Registers vehicles, answers where their wheels are, and drives the simple ones in the physics
 * step. AddVehicle enters a vehicle by its physics interface, and a simple car also with its body
 * and wheel components; SetWheels then says which runs of wheel points form its axles and custom
 * groups. In PhysicsStep, a running simple car gathers the forces of its wheels, has its groups
 * refreshed, adds the car's own forces and applies the sums to the body.
 */
using VKR.Racing;

namespace Vantor.Game;

/// <summary>Knows every vehicle of the kit in the scene, and steps the simple ones. Full cars step themselves.</summary>
public class VehiclesManager : Singleton<VehiclesManager>
{
    readonly Dictionary<SceneObject, VehicleSimpleDesc> vehSimpleList = [];
    readonly Dictionary<SceneObject, IVehiclePhysics> interfaces = [];

    /// <summary>A group of wheels. The axles carry the car's physics; the custom groups only move their graphics.</summary>
    public enum WheelsPosition { Front, Rear, Custom0, Custom1, Count }

    public void AddVehicle(SceneObject vehicle)
    {
        var simple = vehicle.Get<VehiclePhysicsSimple>();
        // A vehicle without a simple car's physics must have another IVehiclePhysics. Adding the
        // same vehicle twice throws.
        interfaces.Add(vehicle, simple ?? vehicle.Require<IVehiclePhysics>());
        // The wheel components are gathered into an array once, here. Their order in it is what
        // WheelsDesc.index and the position queries count by.
        if (simple.Exists())
            vehSimpleList.Add(vehicle, new(vehicle.Require<Body>(), simple, [.. vehicle.GetAll<WheelRay>()]));
    }

    public void RemoveVehicle(SceneObject vehicle)
    {
        vehSimpleList.Remove(vehicle);
        interfaces.Remove(vehicle);
    }

    public bool HasVehicle(SceneObject vehicle) => interfaces.ContainsKey(vehicle);

    /// <summary>
    /// Throws for a vehicle that is not registered, so ask HasVehicle first where that is in doubt.
    /// </summary>
    public IVehiclePhysics GetVehicleInterface(SceneObject vehicle) => interfaces[vehicle];

    /// <summary>
    /// Only for simple cars that have been added; for others the lookup throws.
    /// </summary>
    public void SetWheels(SceneObject vehicle, WheelsPosition position, WheelsDesc wheelsDesc)
    {
        VehicleSimpleDesc car = vehSimpleList[vehicle];
        car.wheelsDesc[(int)position] = wheelsDesc;

        // The mean of the points becomes the axle's place: wheels at x -0.8 and 0.8 give x 0. An
        // axle needs a count of at least one, as the mean of no points is not a number.
        Vector3 sum = Vector3.Zero;
        foreach (Vector3 point in car.wheels[wheelsDesc.index].positions.AsSpan(wheelsDesc.offset, wheelsDesc.count))
            sum += point;
        if (position == WheelsPosition.Front)
            car.physics.frontPoint = sum / wheelsDesc.count;
        else if (position == WheelsPosition.Rear)
            car.physics.rearPoint = sum / wheelsDesc.count;
    }

    /// <summary>
    /// FindRayWheel rewrites wheelIndex within the condition, so the branch after it indexes inside
    /// the component that was found. An unknown vehicle, or an index past a simple car's last
    /// wheel, gives zero.
    /// </summary>
    public VKRVector3 GetWheelLocalPosition(SceneObject vehicle, int wheelIndex) =>
        interfaces.GetValueOrDefault(vehicle) is VehiclePhysics car ? car.WorldToVehicle(car.GetWheelPosition(wheelIndex))
        : FindRayWheel(vehicle, ref wheelIndex) is { } wheels ? (VKRVector3)wheels.positions[wheelIndex]
        : VKRVector3.zero;

    public VKRVector3 GetWheelWorldPosition(SceneObject vehicle, int wheelIndex) =>
        interfaces.GetValueOrDefault(vehicle) is VehiclePhysics car ? car.GetWheelPositionPrecomputed(wheelIndex)
        : FindRayWheel(vehicle, ref wheelIndex) is { } wheels ? wheels.GetWorldPosition(wheelIndex)
        : VKRVector3.zero;

    protected override void PhysicsStep()
    {
        foreach (VehicleSimpleDesc car in vehSimpleList.Values)
        {
            if (car.physics.Exists() && car.physics.IsRunning)
                Step(car, Time.PhysicsStep);
        }
    }

    static void Step(VehicleSimpleDesc car, float dt)
    {
        VKRVector3 force = VKRVector3.zero, torque = VKRVector3.zero;
        foreach (WheelRay wheels in car.wheels)
            wheels.AccumForces(dt, ref force, ref torque);
        // The groups come between the two rounds of forces, so that axle loads and ground flags
        // are renewed before the car's own AccumForces runs.
        for (var position = WheelsPosition.Front; position < WheelsPosition.Count; position++)
            UpdateGroup(car, position, dt);

        // Forces do not move a kinematic body, but its wheels have still been updated and rolled
        // by now.
        if (car.rigidbody.IsKinematic)
            return;
        car.physics.AccumForces(dt, ref force, ref torque);
        car.rigidbody.Push(force);
        car.rigidbody.Twist(torque);
    }

    static void UpdateGroup(VehicleSimpleDesc car, WheelsPosition position, float dt)
    {
        // A group that was never set is skipped, which leaves an axle's weight and ground flag as
        // they were.
        if (car.wheelsDesc[(int)position] is not { } group)
            return;

        WheelRay wheels = car.wheels[group.index];
        (float load, bool isOnGround) = (0, false);
        for (int point = group.offset; point < group.offset + group.count; point++)
        {
            load += wheels.GetLastForce(point).y;
            isOnGround |= wheels.GetWheelOnGround(point);
            // The distance rolled in this step: 0.02 s at 20 m/s is 0.4 m, and it is negative in
            // reverse.
            wheels.RollGraphic(point, dt * car.physics.CurrentSpeed);
        }

        // A negative sum counts as no load: wheel forces of 20 and -50 give 0. One wheel on the
        // ground is enough to set the flag.
        if (position == WheelsPosition.Front)
            (car.physics.frontWeight, car.physics.frontWheelsOnGround) = (MathF.Max(0, load), isOnGround);
        else if (position == WheelsPosition.Rear)
            (car.physics.rearWeight, car.physics.rearWheelsOnGround) = (MathF.Max(0, load), isOnGround);
    }

    /// <summary>Turns an index over all of a simple vehicle's wheels into the component that has that wheel, and its index there.</summary>
    WheelRay? FindRayWheel(SceneObject vehicle, ref int index)
    {
        foreach (WheelRay wheels in vehSimpleList.GetValueOrDefault(vehicle)?.wheels ?? [])
        {
            // With two components of two wheels each, index 3 is not in the first, becomes 1, and
            // is found in the second.
            if (index < wheels.positions.Length)
                return wheels;
            index -= wheels.positions.Length;
        }

        // Also the answer for a vehicle that is not a registered simple car, as there are no
        // components to search.
        return null;
    }

    /// <summary>A run of wheel points within one of a vehicle's <see cref="WheelRay"/> components.</summary>
    public record WheelsDesc(int index, int offset, int count);

    /// <summary>A simple vehicle's components and its groups of wheels.</summary>
    public record VehicleSimpleDesc(Body rigidbody, VehiclePhysicsSimple physics, WheelRay[] wheels)
    {
        /// <summary>
        /// One slot for each group, indexed by WheelsPosition, and null until SetWheels fills it.
        /// </summary>
        public readonly WheelsDesc?[] wheelsDesc = new WheelsDesc?[(int)WheelsPosition.Count];
    }
}
