/*
 * Pins down the conventions of rotations and of parent and child transforms. Expected vectors are
 * compared within a small distance, since the results are rounded floats. The Euler round trip is
 * sampled with CsCheck.
 */
using CsCheck;

namespace Engine.Tests;

public sealed class TransformTests
{
    [Theory]
    [InlineData(0, 90, 1, 0, 0)]
    [InlineData(90, 0, 0, -1, 0)]
    [InlineData(-45, 180, 0, 0.7071, -0.7071)]
    public void Yaw_turns_right_and_pitch_looks_down(float pitch, float yaw, float x, float y, float z)
    {
        AssertNear(new Vector3(x, y, z), Quaternion.Euler(pitch, yaw, 0).Rotate(Vector3.Forward));
        // Straight down, (0, -1, 0), is the hard case, as such a direction has no heading of its
        // own.
        AssertNear(new Vector3(x, y, z), Quaternion.Looking(new Vector3(x, y, z)).Rotate(Vector3.Forward));
    }

    [Fact]
    public void Euler_angles_give_their_rotation_back()
    {
        var angle = Gen.Int[-24, 24].Select(step => step * 15f);
        // Compares rotations, not angles, because yaw 0 and yaw 360 are the same turn.
        Gen.Select(angle, angle, angle, Quaternion.Euler)
            .Sample(rotation => rotation.AngleTo(Quaternion.Euler(rotation.ToEuler())) < 0.2f);
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_pose_when_it_leaves()
    {
        using var game = GameDriver.Empty();
        var parent = new SceneObject("Parent").Transform;
        var child = parent.SceneObject.AddChild("Child", new Vector3(0, 0, 1)).Transform;
        AssertNear(new Vector3(0, 0, 1), child.Position);

        parent.SetPose(new Vector3(10, 0, 0), Quaternion.Euler(0, 90, 0));
        parent.LocalScale = new Vector3(2);
        // The offset (0, 0, 1) doubles to (0, 0, 2), turns to (2, 0, 0) and is added to 10.
        AssertNear(new Vector3(12, 0, 0), child.Position);

        child.SetParent(null);
        AssertNear(new Vector3(12, 0, 0), child.LocalPosition);
        AssertNear(Vector3.Right, child.Forward);
        AssertNear(new Vector3(2), child.LocalScale);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");
}
