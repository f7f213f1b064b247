using VKR.Racing;
using static Vantor.Game.VehicleUtils;

namespace Vantor.Game;

// What others may ask about the last step, and what a tuning tool may change afterwards.
public partial class VehiclePhysics
{
    /// <summary>A tyre shows no skid below this sliding speed, and a full one this much above it; in metres a second.</summary>
    const float SkidStartSpeed = 3, SkidSpeedRange = 5;

    /// <summary>The shares of the tyres' peak forces that a driver should count on.</summary>
    public float longitudinalFrictionCoeff = 0.24f, lateralFrictionCoeff = 0.65f;

    public VehicleType Type => VehicleType.RealRacing;
    public float Mass => rigidBody.Mass;
    public VKRVector3 Velocity => rigidBody.Velocity;
    public float Speed => Velocity.magnitude;

    /// <summary>The velocity at the start of the step.</summary>
    public VKRVector3 PrevSpeed { get; private set; }

    public float Gravity { get; set; }
    VKRMatrix4x4 IVehiclePhysics.Transform => cachedRBMat;
    public VKRVector3 Position => cachedRBPos;
    public VKRQuaternion Orientation => cachedRBOri;
    public VKRVector3 DownVector => -cachedRBMat.yAxis;
    public VKRVector3 ForwardVector => cachedRBMat.zAxis;
    public IReadOnlyList<Tyre> Tyres => tyres;
    public IReadOnlyList<Suspension> Suspensions => suspensions;

    /// <summary>What a speedometer shows: the rim speed of the driven wheels.</summary>
    public float CurrentSpeed => Traction switch
    {
        Traction.FWD => RimSpeed(FrontLeft),
        Traction.RWD => RimSpeed(RearLeft),
        Traction.AWD => (RimSpeed(FrontLeft) + RimSpeed(RearLeft)) / 2,
        _ => 0,
    };

    public float AerodynamicDragCoeff => SumOverWings(static wing => wing.GetAerodynamicDragCoeff());
    public float AerodynamicDownforceCoeff => SumOverWings(static wing => wing.GetAerodynamicDownforceCoeff());
    public float LongitudinalFrictionCoeff => FrictionCoeffs.Longitudinal;
    public float LateralFrictionCoeff => FrictionCoeffs.Lateral;
    public float BestSteeringAngle => tyres[FrontLeft].GetAlphaMax(QuarterWeight);

    /// <summary>Negative, as gravity is. In the friction coefficients the sign cancels.</summary>
    float QuarterWeight => Gravity * Mass / WheelCount;

    (float Longitudinal, float Lateral) FrictionCoeffs
    {
        get
        {
            (float along, float across) = (0, 0);
            for (int i = 0; i < WheelCount; i++)
                (along, across) = (along + GetTyreMaximumLongitudinalForce(i), across + GetTyreMaximumLateralForce(i));
            return (along * longitudinalFrictionCoeff / (Gravity * Mass), across * lateralFrictionCoeff / (Gravity * Mass));
        }
    }

    public void GetFrictionCoeffs(out float longCoeff, out float latCoeff) => (longCoeff, latCoeff) = FrictionCoeffs;

    public float GetTyreMaximumLongitudinalForce(int i) => tyres[i].GetMaximumLongitudinalForce(QuarterWeight);

    public float GetTyreMaximumLateralForce(int i) => tyres[i].GetMaximumLateralForce(QuarterWeight, camber: 0);

    public VKRVector3 VehicleToWorld(VKRVector3 vehicleLocal) => cachedRBMat * vehicleLocal;

    public VKRVector3 WorldToVehicle(VKRVector3 vehicleWorld) => cachedRBMat.inverseFast * vehicleWorld;

    public VKRVector3 GetWheelPositionPrecomputed(int i) => prevWheelPositions[i];

    /// <summary>In the wheel's frame.</summary>
    public VKRVector3 GetTyreForce(int i) => tyreForces[i];

    /// <summary>How hard a tyre skids, from 0 to 1, for marks and sounds. Sliding sideways counts double.</summary>
    public float GetTyreSlide(int i)
    {
        Tyre tyre = tyres[i];
        VKRVector3 hub = (cachedRBOri * GetWheelSteerSuspOrientation(i)).inverse * GetWheelVelocity(i);
        float sliding = new VKRVector3(2 * hub.x, hub.y, hub.z - wheels[i].AngularVelocity * tyre.Radius).magnitude;
        float pastPeak = MathF.Max(0, MathF.Max(MathF.Abs(tyre.SlideRatio), MathF.Abs(tyre.SlipRatio)) * tyre.SlideBias - 1);
        return Maths.Clamp01((sliding - SkidStartSpeed) / SkidSpeedRange * pastPeak);
    }

    public void RefreshTyreParams(int tyreId, float[] longitudinal, float[] lateral, float[] align) =>
        tyres[tyreId].SetParams(longitudinal, lateral, align);

    /// <summary>Takes the rate as a vehicle document gives it.</summary>
    public void RefreshSuspensionSpringCoeff(int index, float springCoeff) => suspensions[index].SpringCoeff = springCoeff * SpringCoeffScale;

    float RimSpeed(int left) => (wheels[left].AngularVelocity + wheels[left + 1].AngularVelocity) / 2 * tyres[left].Radius;

    float SumOverWings(Func<Wing, float> coefficient)
    {
        float sum = 0;
        foreach (Wing wing in wings)
            sum += coefficient(wing);
        return sum;
    }
}
