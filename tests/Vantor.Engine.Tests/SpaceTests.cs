/*
 * Pins down the signs, order and ranges of rotations, and checks that a transform keeps its world
 * pose under a new parent, mirrored or scaled to zero.
 */
namespace Vantor.Engine.Tests;

public sealed class SpaceTests : EngineTest
{
    [Fact]
    public void AnglesFollowTheEnginesConventions()
    {
        AssertNear(Vector3.UnitX, Rotations.Euler(0, 90, 0).Rotate(Vector3.UnitZ));
        // Shows the order: Z first turns X to Y, then X turns Y to Z. The other way round would
        // end at Y.
        AssertNear(Vector3.UnitZ, Rotations.Euler(90, 0, 90).Rotate(Vector3.UnitX));
        // Angles come back from 0 to 360, so -10 reads as 350.
        AssertNear(new(350, 200, 30), Rotations.Euler(-10, 200, 30).ToEuler(), 0.01f);
        AssertNear(new Vector3(1, 2, -3).Normalized(), Rotations.LookAlong(new(1, 2, -3)).Rotate(Vector3.UnitZ));
        Assert.True(Rotations.Euler(0, 350, 0).W >= 0);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void ANewParentKeepsTheWorldPose(float scale)
    {
        Transform parent = SceneObject.Create("parent").At(1, 2, 3).Rotated(10, 70, 0).Scaled(scale).Transform;
        Transform child = SceneObject.Create("child").At(5, 0, 1).Rotated(0, 20, 0).Transform;
        child.Parent = parent;
        AssertNear(new(5, 0, 1), child.Position);
        AssertNear(Vector3.One, child.WorldScale);
        Assert.InRange(Rotations.Angle(Rotations.Euler(0, 20, 0), child.Rotation), 0, 0.1f);

        // Cleared so that only the parent's change can set it again.
        child.HasChanged = false;
        parent.LocalScale = Vector3.Zero;
        Assert.True(child.HasChanged);
        // A zero scale has no inverse, yet the local position worked out from this must stay
        // finite.
        child.Position = Vector3.One;
        Assert.True(child.Position.IsFinite());
    }
}
