namespace SkrimboGarden.Content.Scenery;

/// <summary>The part of the base that no rule touches: light, ground, bounds and scenery.</summary>
internal static class Island
{
    private const float GroundDepth = 4f;

    // From behind the player's shoulder at the start, so that both stalls and the Skrimbos' faces are lit.
    private static readonly Lighting Morning = new()
    {
        SunDirection = new Vector3(0.34f, -0.74f, -0.58f),
        Sky = new Sky { HazeStart = 55f, HazeEnd = 330f },
    };

    private static readonly Lazy<Mesh> Land = RoughPieces.Compose(Terrain.Land);
    private static readonly Lazy<Mesh> Sea = RoughPieces.Compose(Terrain.Sea);
    private static readonly Lazy<Mesh> Earth = RoughPieces.Compose(Paths.Build);
    private static readonly Lazy<Mesh> Flowers = RoughPieces.Compose(Meadow.Build);

    public static void AddTo(SceneObject parent)
    {
        var island = parent.AddChild("Island");
        island.Add(new SceneLighting { Lighting = Morning });
        AddGround(island);
        island.AddScenery("Land", Land, ShadowCaster.None, still: true);
        island.AddScenery("Sea", Sea, ShadowCaster.None, still: true);
        island.AddScenery("Paths", Earth, ShadowCaster.None, still: true);
        island.AddScenery("Meadow", Flowers, ShadowCaster.None, new Material { Sway = 0.12f, Glow = 0.45f }, still: true);
        Meadow.AddSolids(island);
        Fence.AddTo(island);
        Landmarks.AddTo(island);
        Wilds.AddTo(island);
        Horizon.AddTo(island);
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
}
