namespace SkrimboGarden.Content;

/// <summary>The part of the base that no rule touches: light, ground, bounds and scenery.</summary>
internal static class Island
{
    private const float GroundDepth = 4f;
    private const float WallHeight = 30f;
    private const float WallThickness = 2f;

    private static readonly Lazy<Mesh> Land = Facets.Mesh(Terrain.Land);
    private static readonly Lazy<Mesh> Sea = Facets.Mesh(Terrain.Sea);
    private static readonly Lazy<Mesh> Earth = Facets.Mesh(Paths.Build);

    public static void AddTo(SceneObject parent)
    {
        var island = parent.AddChild("Island");
        island.Add<SceneLighting>();
        AddGround(island);
        AddWalls(island);
        island.AddScenery("Land", Land, ShadowCaster.None);
        island.AddScenery("Sea", Sea, ShadowCaster.None);
        island.AddScenery("Paths", Earth, ShadowCaster.None);
        Landmarks.AddTo(island);
    }

    private static void AddGround(SceneObject island)
    {
        var size = BaseLayout.Garden.Size;
        var ground = island.AddChild("Ground", BaseLayout.Garden.Center);
        ground.Layer = Layer.Named("Ground");
        ground.Add(new WalkableArea { Size = new Vector2(size.X, size.Z) });

        // It reaches well past the fence, since the camera does.
        ground.Add(new BoxCollider
        {
            Center = new Vector3(0, -GroundDepth / 2f, 0),
            Size = size + new Vector3(30, GroundDepth, 30),
        });
    }

    private static void AddWalls(SceneObject island)
    {
        var corners = BaseLayout.Fence;
        for (var i = 0; i < corners.Count; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Count]);
            var wall = island.AddChild("Wall", (from + to) / 2f);
            wall.Transform.LookAt(to);

            // Outside the fence's line, and long enough to overlap its neighbours.
            wall.Add(new BoxCollider
            {
                Center = new Vector3(0.15f - WallThickness / 2f, WallHeight / 2f - 1f, 0),
                Size = new Vector3(WallThickness, WallHeight, Vector3.Distance(from, to) + WallThickness),
            });
        }
    }
}
