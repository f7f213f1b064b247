using static VKR.Math.VKRMath;

namespace VKR.Racing;

/// <summary>
/// A tyre after Pacejka's Magic Formula of 1989. The formulas take kilonewtons and degrees; everything else here takes newtons,
/// and camber in radians.
/// </summary>
public class Tyre
{
    const float HeaviestLoadKN = 30;
    const float LoadStepKN = 0.5f;

    /// <summary>In metres a second. Slip is measured against at least this, or it would be infinite at a standstill.</summary>
    const float SlowestReferenceSpeed = 0.1f;

    /// <summary>The search for a peak tries this many steps to each side of no slip.</summary>
    const int PeakSearchSteps = 200;
    const float SigmaStep = 0.01f, AlphaStepDegrees = 0.1f;

    float[] longitudinalParams = new float[11];
    float[] lateralParams = new float[15];
    float[] alignParams = new float[18];
    KeyCurve sigmaMaxCurve = new(), alphaMaxCurve = new();
    float rollResistance, rollResistanceCoeff;

    public float Radius { get; set; }

    /// <summary>From 0 to 1: the mix between a contact's friction without tread and with it.</summary>
    public float Tread { get; set; }

    /// <summary>The aligning moment of the last step.</summary>
    public float FeedbackEffect { get; set; }

    /// <summary>How readily the tyre shows and sounds a skid.</summary>
    public float SlideBias { get; set; } = 1;

    /// <summary>The last slip ratio.</summary>
    public float Slide { get; private set; }

    /// <summary>The last slip angle, in degrees.</summary>
    public float Slip { get; private set; }

    /// <summary><see cref="Slide"/> in multiples of the value that gives the most force.</summary>
    public float SlideRatio { get; private set; }

    /// <summary><see cref="Slip"/> in multiples of the value that gives the most force.</summary>
    public float SlipRatio { get; private set; }

    /// <summary>Leaves the curves of peak slip as they are.</summary>
    public void SetParams(float[] longitudinal, float[] lateral, float[] align) =>
        (longitudinalParams, lateralParams, alignParams) = (longitudinal, lateral, align);

    public void SetRollResistance(float rollResistance, float rollResistanceCoeff) =>
        (this.rollResistance, this.rollResistanceCoeff) = (rollResistance, rollResistanceCoeff);

    public float GetRollResistance(float speed, float rollResistanceFactor) =>
        (rollResistance * Sign(speed) + rollResistanceCoeff * speed * speed) * rollResistanceFactor;

    /// <summary>The lateral force in x, the aligning moment in y and the longitudinal force in z.</summary>
    public VKRVector3 GetForces(float normalForce, float frictionCoeff, VKRVector3 hubVelocity, float patchSpeed, float camber, int idx)
    {
        float load = Min(normalForce * VehicleUtils.ToKiloNewtons, HeaviestLoadKN);
        if (load < Epsilon)
            return VKRVector3.zero;

        (float sigmaMax, float alphaMax) = (GetSigmaMax(normalForce), GetAlphaMax(normalForce));
        float reference = Max(Abs(hubVelocity.z), SlowestReferenceSpeed);
        Slip = -Atan2(hubVelocity.x, reference) * ToDegrees;
        Slide = (patchSpeed - hubVelocity.z) / reference;
        (SlideRatio, SlipRatio) = (Slide / sigmaMax, Slip / alphaMax);

        // Both directions draw on one budget of grip.
        float combined = Max(float.Hypot(SlideRatio, SlipRatio), Epsilon);
        float gamma = camber * ToDegrees;
        return new(
            SlipRatio / combined * PacejkaLateral(alphaMax * combined, load, gamma, frictionCoeff),
            PacejkaAlign(Slide, Slip, load, gamma, frictionCoeff),
            SlideRatio / combined * PacejkaLongitudinal(sigmaMax * combined, load, frictionCoeff));
    }

    public float PacejkaLongitudinal(float sigma, float normalForceKN, float frictionCoeff)
    {
        (float[] b, float fz) = (longitudinalParams, normalForceKN);
        float grip = b[1] * fz + b[2];
        return MagicFormula(
            x: 100 * sigma + b[9] * fz + b[10],
            stiffness: (b[3] * fz + b[4]) * Exp(-b[5] * fz) / (b[0] * grip),
            shape: b[0],
            peak: grip * fz * frictionCoeff,
            curvature: b[6] * fz * fz + b[7] * fz + b[8]);
    }

    public float PacejkaLateral(float alpha, float normalForceKN, float gamma, float frictionCoeff)
    {
        (float[] a, float fz) = (lateralParams, normalForceKN);
        float grip = (a[1] * fz + a[2]) * fz;
        return LateralShift(fz, gamma) + MagicFormula(
            x: alpha + a[8] * gamma + a[9] * fz + a[10],
            stiffness: a[3] * Sin(2 * Atan(fz / a[4])) * (1 - a[5] * Abs(gamma)) / (a[0] * grip),
            shape: a[0],
            peak: grip * frictionCoeff,
            curvature: a[6] * fz + a[7]);
    }

    public float PacejkaAlign(float sigma, float alpha, float normalForceKN, float gamma, float frictionCoeff)
    {
        (float[] c, float fz) = (alignParams, normalForceKN);
        float peak = (c[1] * fz + c[2]) * fz * frictionCoeff;
        return AlignShift(fz, gamma) + MagicFormula(
            x: alpha + c[11] * gamma + c[12] * fz + c[13],
            stiffness: (c[3] * fz + c[4]) * fz * (1 - c[6] * Abs(gamma)) * Exp(-c[5] * fz) / (peak * c[0]),
            shape: c[0],
            peak,
            curvature: (c[7] * fz * fz + c[8] * fz + c[9]) * (1 - c[10] * Abs(gamma)));
    }

    public void InitSigmaMaxCurve(int samples) => sigmaMaxCurve = CurveOverLoads(samples, CalculateSigmaMax);

    public void InitAlphaMaxCurve(int samples) => alphaMaxCurve = CurveOverLoads(samples, CalculateAlphaMax);

    public float CalculateSigmaMax(float normalForceKN) => FindPeak(SigmaStep, sigma => PacejkaLongitudinal(sigma, normalForceKN, 1));

    public float CalculateAlphaMax(float normalForceKN) => FindPeak(AlphaStepDegrees, alpha => PacejkaLateral(alpha, normalForceKN, 0, 1));

    public float GetSigmaMax(float normalForce) => sigmaMaxCurve.Evaluate(normalForce * VehicleUtils.ToKiloNewtons);

    public float GetAlphaMax(float normalForce) => alphaMaxCurve.Evaluate(normalForce * VehicleUtils.ToKiloNewtons);

    public float GetBestSteeringAngle(float normalForce) => GetAlphaMax(normalForce);

    public float GetMaximumLongitudinalForce(float normalForce) => PeakOf(longitudinalParams, normalForce);

    public float GetMaximumLateralForce(float normalForce, float camber) =>
        PeakOf(lateralParams, normalForce) + LateralShift(normalForce * VehicleUtils.ToKiloNewtons, camber * ToDegrees);

    public float GetMaximumAlignForce(float normalForce, float camber) =>
        PeakOf(alignParams, normalForce) + AlignShift(normalForce * VehicleUtils.ToKiloNewtons, camber * ToDegrees);

    static float MagicFormula(float x, float stiffness, float shape, float peak, float curvature)
    {
        // With no peak, as on a surface without grip, the stiffness is 0/0.
        if (peak == 0)
            return 0;

        float bx = stiffness * x;
        return peak * Sin(shape * Atan(bx + curvature * (Atan(bx) - bx)));
    }

    static float PeakOf(float[] coefficients, float normalForce)
    {
        float fz = normalForce * VehicleUtils.ToKiloNewtons;
        return fz * (coefficients[2] + fz * coefficients[1]);
    }

    static float FindPeak(float step, Func<float, float> force)
    {
        (float best, float strongest) = (0, 0);
        for (int i = -PeakSearchSteps; i < PeakSearchSteps; i++)
        {
            if (force(i * step) is var value && value > strongest)
                (best, strongest) = (i * step, value);
        }

        return best;
    }

    static KeyCurve CurveOverLoads(int samples, Func<float, float> peakAt) => VehicleUtils.CreateCurve(
        [.. Enumerable.Range(1, samples).Select(i => new CurveKey(i * LoadStepKN, peakAt(i * LoadStepKN)))], VehicleUtils.CurveSmooth.Linear);

    float LateralShift(float fz, float gamma) =>
        ((lateralParams[11] * fz + lateralParams[12]) * gamma + lateralParams[13]) * fz + lateralParams[14];

    float AlignShift(float fz, float gamma) => ((alignParams[14] * fz + alignParams[15]) * gamma + alignParams[16]) * fz + alignParams[17];
}
