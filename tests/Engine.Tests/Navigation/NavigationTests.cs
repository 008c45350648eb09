/*
 * Checks the search for walkable points and paths on a yard of 40 by 40 centred on the origin,
 * with boxes as obstacles. Each test starts an empty game and lays the yard with its boxes before
 * it asks; without a walkable area nothing is found.
 */
namespace Engine.Tests;

public class NavigationTests
{
    private readonly List<Vector3> _path = [];

    [Fact]
    public void The_nearest_walkable_point_keeps_clear_of_obstacles_and_within_reach()
    {
        using var game = GameDriver.Empty();
        Assert.False(Navigation.TryFindNearest(Vector3.Zero, 5, out _));
        Yard();
        Props.Box(Vector3.Up, new(2, 2, 2));

        Assert.True(Navigation.TryFindNearest(new(0.8f, 1, 0), 5, out var nearest));
        // The box reaches to X 1, and the nearest free point keeps 0.5 away from its face.
        Assert.Equal(0f, Vector3.Distance(new(1.5f, 0, 0), nearest), 1e-4f);
        Assert.False(Navigation.TryFindNearest(new(25, 0, 0), 5, out _));
    }

    [Fact]
    public void A_path_goes_straight_past_what_is_no_obstacle_and_never_through_a_wall()
    {
        using var game = GameDriver.Empty();
        Yard();
        Props.Box(Vector3.Up, new(2, 2, 2), trigger: true);
        // This box hangs between Y 4 and 6, and the one before is a trigger. Both lie across the
        // straight way and neither may bend it.
        Props.Box(new(3, 5, 0), new(2, 2, 2));
        // At 50 the wall is wider than the yard, so there is no way round it.
        Props.Box(new(0, 1, 10), new(50, 2, 1));

        Assert.True(Navigation.TryFindPath(new(-9, 0, 0), new(9, 0, 0), _path));
        Assert.Equal([new(-9, 0, 0), new(9, 0, 0)], _path);
        Assert.False(Navigation.TryFindPath(Vector3.Zero, new(0, 0, 15), _path));
        // The list still held the earlier path, so a failed search has to empty it.
        Assert.Empty(_path);
    }

    [Fact]
    public void Paths_through_a_cluttered_yard_are_clear_and_make_no_wide_detours()
    {
        using var game = GameDriver.Empty();
        Yard();
        for (var i = 0; i < 25; i++)
            Props.Box(new(i % 5 * 7 - 14, 1, i / 5 * 7 - 14), new(4, 2, 1), yaw: i * 37);

        for (var i = 0; i < 200; i++)
        {
            // Starts lie along the -Z side and goals along the +Z side, so the paths have to cross
            // the rows of boxes. Both are first moved to walkable points, as the raw ones may be
            // too near an obstacle.
            Navigation.TryFindNearest(new(i * 7 % 38 - 19, 0, -19 + i % 9), 5, out var from);
            Navigation.TryFindNearest(new(i * 13 % 38 - 19, 0, 19 - i % 11), 5, out var to);
            Assert.True(Navigation.TryFindPath(from, to, _path));
            Assert.Equal(0f, Vector3.Distance(from, _path[0]) + Vector3.Distance(to, _path[^1]), 1e-3f);

            // The legs are raised by 1, to the middle of boxes 2 high, so that the sphere meets
            // the boxes and not the ground.
            var legs = _path.Zip(_path.Skip(1), (a, b) => (Ray: new Ray(a + Vector3.Up, b - a), Length: Vector3.Distance(a, b)))
                .ToList();
            Assert.All(legs, leg => Assert.False(Physics.CastSphere(leg.Ray, 0.4f, leg.Length, LayerMask.All, out _)));
            // The path is compared with the straight distance: a little under 1 allows for
            // rounding, and 1.35 is the longest detour accepted.
            Assert.InRange(legs.Sum(leg => leg.Length) / Vector3.Distance(from, to), 0.999f, 1.35f);
        }
    }

    private static void Yard() =>
        Props.Ground().SceneObject.AddChild("Yard", Vector3.Up).Add(new WalkableArea { Size = new(40, 40) });
}
