/*
 * Checks ray casts, sphere casts and sphere overlaps against distances worked out from the size
 * and place of each prop. The queries are static calls on Physics that act on the game opened at
 * the top of the test, and no frame is run in between, so they must see colliders as they stand at
 * the moment of the call.
 */
namespace Engine.Tests;

public class QueryTests
{
    [Fact]
    public void A_ray_meets_the_nearest_collider_on_its_layers_that_it_does_not_start_in()
    {
        using var game = GameDriver.Empty();
        var ground = Props.Ground();
        var trigger = Props.Box(new(0, 2, 0), Vector3.One, trigger: true);
        trigger.SceneObject.Layer = 5;
        Props.Ball(new(0, 5, 0));
        var down = new Ray(new(0, 5, 0), Vector3.Down);

        Assert.True(Physics.CastRay(down, 10, LayerMask.All, out var hit));
        Assert.Same(trigger, hit.Collider);
        // The ray starts inside the ball, which is therefore passed over; the trigger's top is at
        // 2 + 0.5 = 2.5, and 5 - 2.5 leaves 2.5.
        Assert.Equal(2.5f, hit.Distance, 1e-3f);

        Assert.True(Physics.CastRay(down, 10, LayerMask.All.Without(5), out hit));
        Assert.Same(ground, hit.Collider);
        Assert.False(Physics.CastRay(down, 4.9f, LayerMask.All.Without(5), out _));

        Assert.True(Physics.CastSphere(down, 0.5f, 10, LayerMask.All, out hit));
        // The mask holds all layers, yet the answer is the ground, 5 less the radius of 0.5. The
        // trigger would have given 2, so a sphere cast passes by a trigger that a ray meets.
        Assert.Equal(4.5f, hit.Distance, 1e-3f);
    }

    [Fact]
    public void Casts_and_overlaps_stay_exact_all_over_a_wide_slope()
    {
        using var game = GameDriver.Empty();
        var slope = Props.Ground().Transform;
        slope.EulerAngles = new(30, 20, 0);
        var found = new Collider[1];

        for (var i = 0; i < 2000; i++)
        {
            // Local height 1 is the slab's top face, and the grid stays inside its half width of
            // 100, so no probe comes near an edge.
            var spot = slope.ToWorldPoint(new(i % 50 * 3.7f - 90, 1, i / 50 * 4.3f - 85));
            var slant = slope.Rotation.Rotate(new Vector3(i % 3 - 1, 1, i % 5 - 2).Normalized());
            // The ray starts 0.2 out along a slanted direction and comes straight back to the
            // spot, so the distance is 0.2 at any slant.
            Assert.True(Physics.CastRay(new Ray(spot + slant * 0.2f, -slant), 1, LayerMask.All, out var hit));
            Assert.Equal(0.2f, hit.Distance, 0.003f);
            Assert.Equal(1f, Vector3.Dot(slope.Up, hit.Normal), 1e-5f);

            Assert.True(Physics.CastSphere(new Ray(spot + slope.Up, -slope.Up), 0.3f, 1, LayerMask.All, out hit));
            Assert.Equal(0.7f, hit.Distance, 0.01f);
            Assert.Equal(1, Physics.FindInSphere(spot + slope.Up * 0.19f, 0.2f, LayerMask.All, found));
            Assert.Equal(0, Physics.FindInSphere(spot + slope.Up * 0.21f, 0.2f, LayerMask.All, found));
        }
    }

    [Fact]
    public void An_overlap_sees_shapes_where_they_are_now_and_stops_when_the_buffer_is_full()
    {
        using var game = GameDriver.Empty();
        var capsule = new SceneObject("Capsule").Add(new CapsuleCollider { Center = Vector3.Up });
        capsule.Transform.SetPose(new(7, 0, 0), Quaternion.Euler(0, 0, 90));
        Props.Box(new(2.4f, 2.4f, 2.4f), Vector3.One);
        var trigger = Props.Box(Vector3.Zero, Vector3.One, trigger: true);
        Props.Ball(Vector3.Zero).Enabled = false;
        var found = new Collider[4];

        // The call fills the array and returns the count that slices it. The box's nearest corner
        // is 1.9 * sqrt(3) = 3.29 away, out of reach although each axis alone is within 3; the
        // capsule ends at x = 5, and the ball is disabled.
        Assert.Equal([trigger], found[..Physics.FindInSphere(Vector3.Zero, 3, LayerMask.All, found)]);

        capsule.Transform.LocalScale = new(1, 3, 1);
        // Turned by 90 degrees, the capsule points down the X axis. Scaled by 3, its centre lies 3
        // from its origin at 7 and its end 3 further, at 1.
        Assert.Equal(1f, capsule.Bounds.Min.X, 1e-4f);
        Assert.Equal([capsule, trigger], found[..Physics.FindInSphere(Vector3.Zero, 3, LayerMask.All, found)]);
        Assert.Equal(1, Physics.FindInSphere(Vector3.Zero, 3, LayerMask.All, found.AsSpan(..1)));
    }
}
