/*
 * Converts between a distance along the whole curve and a parameter on one of its arcs, where 0 to
 * 1 spans the arc. EvaluateAtSpace finds the arc with FirstSpaceFrom, solves for the parameter in
 * ComputeTimeFromSpace and evaluates there; GetClosestSpace goes from a point back to a distance.
 * Both rely on spaces, the distance at which each arc starts, and on arcLenghts being up to date.
 * The public static settings act on all curves at once.
 */
namespace VKR.Math;

public sealed partial class Curve
{
    const int RefiningSamples = 10;
    const float RefiningStep = 0.04f;

    /// <summary>
    /// Must be above zero, or the loop in ComputeArcLength would never end.
    /// </summary>
    public static float IntegrationDt = 0.125f;
    public static bool UseNewton = true;
    /// <summary>
    /// Caps the iterations of Newton's method, but is the exact number of steps for Runge-Kutta.
    /// </summary>
    public static int IntegrationSteps = 8;
    public static float Error = 0.01f;
    public static bool LinearSearch = true;

    /// <summary>The length of arc i between two parameters, negative when they run backwards.</summary>
    public float ComputeArcLength(int i, float tmin, float tmax)
    {
        if (tmax < tmin)
            return -ComputeArcLength(i, tmax, tmin);
        // Speed is taken as constant along these arcs, so one sample is enough.
        if (intType != Interpolation.CatmullRom)
            return Speed(i, 0) * (tmax - tmin);

        // Simpson's rule.
        float length = 0;
        for (float t = tmin; t < tmax; t += IntegrationDt)
        {
            // The last piece is cut to fit: 0 to 0.3 is summed as 0.125, 0.125 and 0.05.
            float h = MathF.Min(tmax - t, IntegrationDt);
            length += h * (Speed(i, t) + 4 * Speed(i, t + h / 2) + Speed(i, t + h)) / 6;
        }
        return length;
    }

    /// <summary>The parameter on arc i that lies the length s along the whole curve.</summary>
    public float ComputeTimeFromSpace(int i, float s)
    {
        float alongArc = s - spaces[i];
        // An arc without length would divide by zero below.
        if (arcLenghts[i] == 0)
            return 0;
        if (intType == Interpolation.Linear)
            return alongArc / arcLenghts[i];
        return UseNewton ? SolveByNewton(i, alongArc) : SolveByRungeKutta(i, alongArc);
    }

    /// <summary>Lengths before the start and past the end are extrapolated.</summary>
    public Evaluation EvaluateAtSpace(float s)
    {
        // With two arcs starting at 0 and 5, s = 7 gives index 2 and so arc 1, 2 along it. The
        // clamp sends distances before the start to the first arc and those past the end to the
        // last.
        int arc = int.Clamp(FirstSpaceFrom(s) - 1, 0, int.Max(ArcCount - 1, 0));
        float t = ComputeTimeFromSpace(arc, s);
        return new Evaluation(f0(arc, t), f1(arc, t), arc, t);
    }

    /// <summary>How far along the curve it comes closest to a point.</summary>
    public float GetClosestSpace(VKRVector3 point)
    {
        (int arc, float start) = ClosestChord(point);
        (float bestTime, float bestDistance) = (0, float.MaxValue);
        // Samples the real curve from the chord's estimate onwards: a start of 0.5 tries 0.5 to
        // 0.86.
        for (int sample = 0; sample < RefiningSamples; sample++)
        {
            float t = Maths.Clamp01(start + sample * RefiningStep);
            float distance = VKRVector3.SqrDistance(f0(arc, t), point);
            if (distance < bestDistance)
                (bestTime, bestDistance) = (t, distance);
        }
        return spaces[arc] + arcLenghts[arc] * bestTime;
    }

    (int Arc, float Fraction) ClosestChord(VKRVector3 point)
    {
        (int Arc, float Fraction) best = default;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < ArcCount; i++)
        {
            VKRVector3 chord = points[i + 1] - points[i];
            float fraction = VKRVector3.Dot(chord, point - points[i]) / chord.sqrMagnitude;
            float distance = VKRVector3.SqrDistance(points[i] + chord * Maths.Clamp01(fraction), point);
            if (distance < bestDistance)
                (best, bestDistance) = ((i, fraction), distance);
        }
        return best;
    }

    /// <summary>
    /// Returns the first index whose space is at least s, or Count if there is none. The binary
    /// search needs spaces in ascending order and gives the complement of that index when s is not
    /// found exactly.
    /// </summary>
    int FirstSpaceFrom(float s)
    {
        if (!LinearSearch)
            return spaces.BinarySearch(s) is var found && found >= 0 ? found : ~found;

        int index = 0;
        while (index < spaces.Count && spaces[index] < s)
            index++;
        return index;
    }

    /// <summary>Newton's method, which falls back on bisection when a step leaves the bracket.</summary>
    float SolveByNewton(int i, float alongArc)
    {
        (float t, float lower, float upper) = (alongArc / arcLenghts[i], 0, 1);
        for (int step = 0; step < IntegrationSteps; step++)
        {
            float excess = ComputeArcLength(i, 0, t) - alongArc;
            if (MathF.Abs(excess) < Error)
                break;

            // Speed is the derivative of arc length, which makes this the Newton step. If t = 0.9
            // falls short and the step gives 1.2 against an upper bound of 1, t becomes 0.95
            // instead.
            float next = t - excess / Speed(i, t);
            if (excess <= 0)
                (lower, t) = (t, next >= upper ? (upper + t) / 2 : next);
            else
                (upper, t) = (t, next <= lower ? (lower + t) / 2 : next);
        }
        return t;
    }

    float SolveByRungeKutta(int i, float alongArc)
    {
        // Integrates dt/ds = 1 / Speed from the arc's start, so h is a length and the k values are
        // parameter steps. At a constant speed of 2, a length of 1 in 8 steps adds 0.0625 each
        // time and ends at 0.5.
        float h = alongArc / IntegrationSteps;
        float t = 0;
        for (int step = 0; step < IntegrationSteps; step++)
        {
            float k1 = h / Speed(i, t);
            float k2 = h / Speed(i, t + k1 / 2);
            float k3 = h / Speed(i, t + k2 / 2);
            float k4 = h / Speed(i, t + k3);
            t += (k1 + 2 * (k2 + k3) + k4) / 6;
        }
        return t;
    }
}
