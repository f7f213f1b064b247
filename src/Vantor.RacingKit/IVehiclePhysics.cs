namespace VKR.Racing;

/// <summary>Which simulation moves a vehicle.</summary>
public enum VehicleType { RealRacing, SimpleRacing, WaterRacing }

/// <summary>What drivers, cameras and race logic may know of any vehicle of the kit.</summary>
public interface IVehiclePhysics
{
    VehicleType Type { get; }
    float Mass { get; }
    VKRVector3 Velocity { get; }

    /// <summary>Metres a second, negative when it goes backwards.</summary>
    float CurrentSpeed { get; }

    /// <summary>The full car's is negative and the simple car's positive.</summary>
    float Gravity { get; }

    /// <summary>The body's pose in this step.</summary>
    VKRMatrix4x4 Transform { get; }

    bool IsOnGround { get; }
    float AerodynamicDragCoeff { get; }
    float AerodynamicDownforceCoeff { get; }
    float LongitudinalFrictionCoeff { get; }
    float LateralFrictionCoeff { get; }

    /// <summary>The slip angle of most grip, in degrees.</summary>
    float BestSteeringAngle { get; }

    /// <summary>The angle of full lock at the present speed, in degrees.</summary>
    float MaxSteeringAngle { get; }
}
