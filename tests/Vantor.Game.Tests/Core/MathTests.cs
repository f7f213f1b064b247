/*
 * Tests the vector, rotation, matrix, easing, curve and clipping code, partly with random samples
 * and partly with cases worked out by hand. Points supplies random vectors, and Directions is the
 * same generator without the zero vector, which has no direction. Random cases check the code
 * against the engine's own rotations, or one way of reaching a result against another, and
 * AssertNear allows for rounding.
 */
using System.Reflection;
using CsCheck;

namespace Vantor.Game.Tests.Core;

public sealed class MathTests
{
    /// <summary>
    /// Whole hundredths from -5.00 to 5.00 on each axis.
    /// </summary>
    static readonly Gen<Vector3> Points = Gen.Int[-500, 500].Array[3].Select(v => new Vector3(v[0], v[1], v[2]) / 100);
    static readonly Gen<Vector3> Directions = Points.Where(v => v != Vector3.Zero);

    [Fact]
    public void ParallelVectorsHaveAnAngleOfZeroNotNaN() =>
        Directions.Sample(v => VKRVector3.Angle(v, v * 3) is >= 0 and < 0.1f, iter: 5000);

    [Fact]
    public void PosesAgreeWithTheEnginesAndInvert() => Gen.Select(Directions, Gen.Int[0, 8].Select(i => i * 45), Points).Sample(
        (axis, degrees, point) =>
        {
            VKRQuaternion turn = VKRQuaternion.AngleAxis(degrees, axis);
            Vector3 turned = Rotations.AroundAxis(axis, degrees).Rotate(point);
            VKRMatrix4x4 rigid = VKRMatrix4x4.TRS(axis, turn, VKRVector3.one);
            // The pose scales by two, then turns, then moves by the axis, which doubles as the
            // translation. A point therefore lands at twice its turned position plus the axis.
            VKRMatrix4x4 pose = rigid * VKRMatrix4x4.TRS(VKRVector3.zero, VKRQuaternion.identity, VKRVector3.one * 2);

            AssertNear(turned, turn * (VKRVector3)point);
            AssertNear(turned, rigid.rotation * (VKRVector3)point);
            AssertNear(turned * 2 + axis, pose.MultiplyPoint3x4(point));
            AssertNear(point, (pose.inverseFast * pose).MultiplyPoint3x4(point));
            AssertNear(point, (pose * pose.inverse).MultiplyPoint(point));
        });

    [Fact]
    public void EveryEasingRunsFromItsStartToItsEnd()
    {
        MethodInfo[] easings = typeof(VKREasing).GetMethods(BindingFlags.Public | BindingFlags.Static);
        // The count makes sure reflection found the whole set. Any public static method added to
        // the class changes it and must also fit the delegate's signature.
        Assert.Equal(41, easings.Length);
        Assert.All(easings.Select(method => method.CreateDelegate<VKREasing.EaseFunction>()), ease =>
        {
            // The arguments are time, start, change and duration, so the value runs from 2 at time
            // 0 to 2 + 3 = 5 at time 4.
            Assert.Equal(2, ease(0, 2, 3, 4), 0.004f);
            Assert.Equal(5, ease(4, 2, 3, 4), 0.004f);
        });
        // The ends alone cannot tell one easing from another, so three values in between pin the
        // shape. The last, for example, is 1 - 2 * 0.25 * 0.25 = 0.875.
        Assert.Equal(0.765625f, VKREasing.EaseOutBounce(0.5f, 0, 1, 1), 1e-5f);
        Assert.Equal(1.015625f, VKREasing.EaseOutElastic(0.5f, 0, 1, 1), 1e-5f);
        Assert.Equal(0.875f, VKREasing.EaseInOutQuad(0.75f, 0, 1, 1), 1e-5f);
    }

    [Fact]
    public void ACurveIsMeasuredAlongItsLength()
    {
        var curve = new Curve(Curve.Interpolation.Linear, false, [new(0, 0, 0), new(3, 0, 0), new(3, 4, 0)]);
        // The two legs measure 3 and 4. The point nearest to (10, 2, 0) is (3, 2, 0), which lies 3
        // + 2 = 5 along the curve.
        Assert.Equal((7f, 5f), (curve.Length, curve.GetClosestSpace(new(10, 2, 0))));
        AssertNear(new(3, 2, 0), curve.EvaluateAtSpace(5).f0);
    }

    [Fact]
    public void EditingACurveMeasuresItAsARebuildWould() => Gen.Select(Points.Array[6, 9], Gen.Bool, Gen.Int[0, 4]).Sample(edit =>
    {
        (Vector3[] points, bool isClosed, int index) = edit;
        var curve = new Curve(Curve.Interpolation.CatmullRom, isClosed);
        foreach (Vector3 point in points)
            curve.Add(point);
        curve.RemoveAt(index);
        // At least five points are left after the removal, so 4 - index, from 0 to 4, is a valid
        // position.
        curve[4 - index] = VKRVector3.one;

        var rebuilt = new Curve(Curve.Interpolation.CatmullRom, isClosed, Enumerable.Range(0, curve.Count).Select(i => curve[i]));
        // The lengths must match exactly, so an edit has to measure again whatever segments it
        // affects and not adjust the old total.
        Assert.Equal(rebuilt.Length, curve.Length);
    });

    [Fact]
    public void ClippingCutsOffTheCornerBehindAPlane()
    {
        VKRVector3[] triangle = [new(0, 0, 0), new(4, 0, 0), new(0, 4, 0)];
        List<VKRClip.Vertex> left = [];
        // All three corners lie behind the plane at x = 5, so nothing is left and the result is
        // false.
        Assert.False(VKRClip.ClipPolygon(triangle, [new VKRPlane(VKRVector3.right, -5)], left));
        Assert.True(VKRClip.ClipPolygon(triangle, [new VKRPlane(VKRVector3.left, 3)], left));
        // Only x up to 3 is kept. The corner at (4, 0, 0) is replaced by the two points where its
        // edges cross x = 3.
        Assert.Equal<VKRVector3>([new(0, 0, 0), new(3, 0, 0), new(3, 1, 0), new(0, 4, 0)], left.Select(vertex => vertex.Sample(triangle)));
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
