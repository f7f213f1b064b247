namespace Vantor.Game;

/// <summary>Unit factors and curve building shared by everything with wheels.</summary>
public static class VehicleUtils
{
    public const float ToKiloNewtons = 0.001f;
    public const float ToRPM = 9.549296f;
    public const float ToKmh = 3.6f;
    public const float ToMph = 2.2369354f;
    public const float ToMetersPerSecs = 1 / ToKmh;

    /// <summary>Where a curve's tangents come from: its keys, the straight lines between them, or smoothing.</summary>
    public enum CurveSmooth { Free, Linear, Auto }

    /// <summary>The driven axles.</summary>
    public enum Traction { FWD, RWD, AWD }

    /// <summary>Where in the driveline a differential sits.</summary>
    public enum DifferentialPos { FRONT, REAR, CENTRAL, NUM_DIFFERENTIALS }

    /// <summary>The corner of the car at which a wheel sits.</summary>
    public enum WheelPos { FR_LEFT, FR_RIGHT, RR_LEFT, RR_RIGHT, NUM_WHEELS }

    public static KeyCurve CreateCurve(CurveKey[] keys, CurveSmooth smooth)
    {
        CurveKey[] shaped = [.. keys];
        if (smooth != CurveSmooth.Free)
            JoinWithStraightLines(shaped);

        var curve = new KeyCurve();
        foreach (CurveKey key in shaped)
            curve.Add(key);

        if (smooth == CurveSmooth.Auto)
        {
            for (int i = 0; i < shaped.Length; i++)
                curve.SmoothTangents(i);
        }
        return curve;
    }

    static void JoinWithStraightLines(CurveKey[] keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            float slope = (keys[i].Value - keys[i - 1].Value) / (keys[i].Time - keys[i - 1].Time);
            keys[i - 1] = keys[i - 1] with { OutTangent = slope };
            keys[i] = keys[i] with { InTangent = slope };
        }
        if (keys.Length > 0)
            keys[0] = keys[0] with { InTangent = keys[0].OutTangent };
    }
}
