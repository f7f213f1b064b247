namespace VKR.Racing;

/// <summary>The ground under one wheel, as its ray found it in this step.</summary>
public class ContactData
{
    /// <summary>From the fully compressed wheel's centre down to the ground.</summary>
    public float wheelHeight;

    public VKRVector3 position, normal;
    public float bumpWaveLength, bumpAmplitude;
    public float frictionNoTread, frictionTread;
    public float rollingResistance, rollingDrag;
    public SurfaceType surfaceType;

    public ContactData(
        float wheelHeight, VKRVector3 position, VKRVector3 normal, float bumpWaveLength, float bumpAmplitude,
        float frictionNoTread, float frictionTread, float rollingResistance, float rollingDrag, SurfaceType surfaceType) =>
        Set(wheelHeight, position, normal, bumpWaveLength, bumpAmplitude, frictionNoTread, frictionTread, rollingResistance, rollingDrag, surfaceType);

    /// <summary>What a wheel runs on; it picks the tyre's sound and effect.</summary>
    public enum SurfaceType { None, Asphalt, Grass, NumSurfaces }

    public SurfaceType TypeOfSurface => surfaceType;

    /// <summary>How far the bumps lower the ground here: between minus the amplitude and 0.</summary>
    public float Bump
    {
        get
        {
            const float detuning = 1.414214f;
            float phase = (position.x + position.z) * MathF.Tau / bumpWaveLength;
            float ripple = MathF.Sin(detuning * phase);
            return bumpAmplitude / 4 * (MathF.Sin(phase + 2 * ripple) + ripple - 2);
        }
    }

    public void Set(
        float wheelHeight, VKRVector3 position, VKRVector3 normal, float bumpWaveLength, float bumpAmplitude,
        float frictionNoTread, float frictionTread, float rollingResistance, float rollingDrag, SurfaceType surfaceType)
    {
        (this.wheelHeight, this.position, this.normal) = (wheelHeight, position, normal);
        (this.bumpWaveLength, this.bumpAmplitude) = (bumpWaveLength, bumpAmplitude);
        (this.frictionNoTread, this.frictionTread) = (frictionNoTread, frictionTread);
        (this.rollingResistance, this.rollingDrag, this.surfaceType) = (rollingResistance, rollingDrag, surfaceType);
    }
}
