namespace VKR.Racing;

/// <summary>The spring, damper and swing arm of one corner. Its angles are in degrees.</summary>
public class Suspension(
    float springCoeff, float bounce, float rebound, float travel, float antirollCoeff,
    float camber, float caster, float toe, float restitution, float penalty)
{
    /// <summary>The swing arm's pivot, in the vehicle's frame.</summary>
    public VKRVector3 Hinge { get; set; }

    public float SpringCoeff { get; set; } = springCoeff;

    /// <summary>The damping while it compresses.</summary>
    public float Bounce { get; set; } = bounce;

    /// <summary>The damping while it extends.</summary>
    public float Rebound { get; set; } = rebound;

    public float Travel { get; set; } = travel;
    public float AntirollCoeff { get; set; } = antirollCoeff;
    public float Camber { get; set; } = camber;
    public float Caster { get; set; } = caster;
    public float Toe { get; set; } = toe;
    public float Restitution { get; set; } = restitution;
    public float Penalty { get; set; } = penalty;
    public float MaxVelocity { get; set; }

    /// <summary>Negative for no limit.</summary>
    public float MaxForce { get; set; } = -1;

    public float AntirollForce { get; set; }
    public float PrevDisplacement { get; private set; }

    /// <summary>The compression that did not fit into the travel.</summary>
    public float OverTravel { get; private set; }

    public float Velocity { get; private set; }
    public float DampForce { get; private set; }
    public float SpringForce { get; private set; }

    float displacement;

    /// <summary>The compression. Set it once a step: the damper works from the change.</summary>
    public float Displacement
    {
        get => displacement;
        set => (PrevDisplacement, displacement, OverTravel) = (displacement, float.Clamp(value, 0, Travel), MathF.Max(value - Travel, 0));
    }

    public float DisplacementPerc
    {
        get => displacement / Travel;
        set => displacement = Travel * Maths.Clamp01(value);
    }

    public float GetForce(float dt)
    {
        Velocity = (displacement - PrevDisplacement) / dt;
        SpringForce = displacement * SpringCoeff;
        DampForce = Velocity * (Velocity >= 0 ? Bounce : Rebound);
        return MaxForce >= 0 ? MathF.Min(SpringForce + DampForce, MaxForce) : SpringForce + DampForce;
    }
}
