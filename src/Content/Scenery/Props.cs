using static SkrimboGarden.Content.Models.Palette;

namespace SkrimboGarden.Content.Scenery;

/// <summary>The views of beds, lanes and creature slots. Each is added as a child, which its owner shows and hides.</summary>
internal static class Props
{
    public const float BedTop = 0.17f;
    public const float PedestalTop = 0.55f;

    /// <summary>The radius of a pedestal's plinth on the ground, its widest.</summary>
    public const float PedestalFoot = 1.4f;
    public const float CoinPadRadius = 0.85f;

    /// <summary>The footprint of a bed's frame, which both of its views share.</summary>
    public static readonly Vector3 BedBlock = new(2.08f, 0.22f, 2.08f);

    /// <summary>The box of a bed's frame in the bed's space, which its labels keep over on the screen.</summary>
    public static Bounds BedFootprint => new(new Vector3(0f, BedBlock.Y / 2f, 0f), BedBlock / 2f);

    /// <summary>The middle of the price sign's face.</summary>
    public static readonly Vector3 SignLabel = new(0, 1.45f, 0.15f);

    /// <summary>Keeps paintwork cheerful on the side that the sun does not reach.</summary>
    public static readonly Material Painted = new() { Glow = 0.4f };

    private static readonly Lazy<SceneryMesh> OpenBed = RoughPieces.ComposeWithDistant(BuildOpenBed);
    private static readonly Lazy<SceneryMesh> LockedBed = RoughPieces.ComposeWithDistant(BuildLockedBed);
    private static readonly Lazy<Mesh> Overgrowth = RoughPieces.Compose(BuildOvergrowth);
    private static readonly Lazy<SceneryMesh> OpenLane = RoughPieces.ComposeWithDistant(BuildOpenLane);
    private static readonly Lazy<Mesh> PriceSign = RoughPieces.Compose(BuildPriceSign);
    private static readonly Lazy<SceneryMesh> OpenPedestal = RoughPieces.ComposeWithDistant(at => BuildPedestal(at, Cream, Wine));
    private static readonly Lazy<SceneryMesh> LockedPedestal = RoughPieces.ComposeWithDistant(BuildLockedPedestal);
    private static readonly Lazy<SceneryMesh> CoinPad = RoughPieces.ComposeWithDistant(BuildCoinPad);

    private static readonly Lazy<Mesh> BedHighlight =
        RoughPieces.Compose(at => at.Frame(Yellow, 0.12f, (1.16f, 0f), (1.1f, 0.27f), (0.82f, 0.27f), (0.8f, 0.1f)));

    public static SceneObject AddOpenBed(SceneObject parent) => parent.AddScenery("Open Bed", OpenBed);

    public static SceneObject AddLockedBed(SceneObject parent) => parent.AddScenery("Locked Bed", LockedBed, ShadowCaster.None);

    public static SceneObject AddBedHighlight(SceneObject parent) =>
        parent.AddScenery("Highlight", BedHighlight, ShadowCaster.None, new Material { Glow = 0.75f });

    /// <summary>
    /// For a parent at the lane's entrance. The shrubs make one low hedge down the lane, which a gardener can jump onto and
    /// step off anywhere.
    /// </summary>
    public static SceneObject AddOvergrowth(SceneObject parent)
    {
        var view = parent.AddScenery("Overgrowth", Overgrowth, material: new Material { Sway = 0.04f });
        view.AddSolid(new Vector3(0, 0, -7.6f), new Vector3(3.8f, 1f, 17.8f));
        return view;
    }

    /// <summary>For a parent at the lane's entrance.</summary>
    public static SceneObject AddOpenLane(SceneObject parent)
    {
        var view = parent.AddScenery("Open Lane", OpenLane);
        // Round, so that a gardener who brushes a pole slides past it rather than catch on a corner.
        foreach (var side in (float[])[-1f, 1f])
            view.AddSolid(new Vector3(side * 2f, 0, 0.2f), new CapsuleCollider { Center = Vector3.Up * 0.95f, Radius = 0.12f, Height = 1.9f });
        return view;
    }

    /// <summary>The sign goes with the lane's lock, and its posts and board with it.</summary>
    public static SceneObject AddPriceSign(SceneObject parent)
    {
        var view = parent.AddScenery("Sign", PriceSign);
        view.AddSolid(new Vector3(0, 0, -0.06f), new Vector3(2.3f, 2.1f, 0.32f));
        return view;
    }

    public static SceneObject AddOpenPedestal(SceneObject parent) =>
        parent.AddScenery("Open Pedestal", OpenPedestal, material: Painted);

    /// <summary>The padlock on top is solid too, and goes with the lock.</summary>
    public static SceneObject AddLockedPedestal(SceneObject parent)
    {
        var view = parent.AddScenery("Locked Pedestal", LockedPedestal, material: Painted);
        view.AddSolid(Vector3.Up * PedestalTop, new Vector3(0.9f, 1.1f, 0.45f));
        return view;
    }

    public static SceneObject AddCoinPad(SceneObject parent) =>
        parent.AddScenery("Coin Pad", CoinPad, ShadowCaster.None, new Material { Glow = 0.25f });

    public static SceneObject AddScenery(
        this SceneObject parent, string name, Lazy<Mesh> mesh,
        ShadowCaster shadow = ShadowCaster.Scenery, Material? material = null, bool still = false) =>
        parent.AddScenery(name, new SceneryMesh(mesh.Value, Distant: null), shadow, material, still);

    public static SceneObject AddScenery(
        this SceneObject parent, string name, Lazy<SceneryMesh> mesh,
        ShadowCaster shadow = ShadowCaster.Scenery, Material? material = null) =>
        parent.AddScenery(name, mesh.Value, shadow, material, still: false);

    private static SceneObject AddScenery(
        this SceneObject parent, string name, SceneryMesh mesh, ShadowCaster shadow, Material? material, bool still)
    {
        var view = parent.AddChild(name);
        view.Add(new MeshRenderer
        {
            Mesh = mesh.Mesh,
            Distant = mesh.Distant,
            Shadow = shadow,
            Material = material ?? Material.Matte,
            Still = still,
        });
        return view;
    }

    /// <summary>
    /// A box that stands on the given point. It counts as ground, which the camera stays out of and the gardener can stand on.
    /// </summary>
    public static SceneObject AddSolid(this SceneObject parent, Vector3 foot, Vector3 size) =>
        parent.AddSolid(foot, new BoxCollider { Center = new Vector3(0, size.Y / 2f, 0), Size = size });

    /// <summary>A ball, for what is round, which counts as ground like <see cref="AddSolid(SceneObject, Vector3, Vector3)"/>.</summary>
    public static SceneObject AddSolidBall(this SceneObject parent, Vector3 center, float radius) =>
        parent.AddSolid(center, new SphereCollider { Radius = radius });

    public static SceneObject AddSolid(this SceneObject parent, Vector3 at, Collider shape)
    {
        var solid = parent.AddChild("Solid", at);
        solid.Layer = Layer.Named("Ground");
        solid.Add(shape);
        return solid;
    }

    /// <summary>
    /// A round block standing on the point, for what is drawn as a lathe of twelve sides of the given radius: three boxes a
    /// sixth of a turn apart, with their corners on its corners, so that it reaches out no further than what is drawn and
    /// can be stood on.
    /// </summary>
    public static void AddSolidRound(this SceneObject parent, Vector3 foot, float radius, float height)
    {
        var (sin, cos) = float.SinCosPi(1f / 6f);
        for (var turn = 0; turn < 3; turn++)
        {
            var block = parent.AddSolid(foot, new Vector3(2f * radius * sin, height, 2f * radius * cos));
            block.Transform.LocalRotation = Quaternion.Euler(0f, turn * 60f, 0f);
        }
    }

    /// <summary>
    /// A bound that the camera keeps out of and the gardener walks through: round what he may come closer to than the
    /// camera, where the walls that hold him follow the drawn shape more tightly than a few balls can.
    /// </summary>
    public static SceneObject AddCameraBound(this SceneObject parent, Vector3 at, Collider shape)
    {
        var bound = parent.AddChild("Camera Bound", at);
        bound.Layer = Layer.Named("Camera");
        shape.StopsBodies = false;
        bound.Add(shape);
        return bound;
    }

    /// <summary>A coin of radius 1 that lies on the origin, with a star struck on it.</summary>
    public static void Coin(this MeshBuilder at)
    {
        at.Lathe(Yellow, 12, (0f, 0f), (1f, 0f), (1f, 0.2f), (0.8f, 0.2f));
        at.Lathe(Orange, 12, (0.8f, 0.2f), (0.76f, 0.13f), (0f, 0.13f));
        for (var ray = 0; ray < 5; ray++)
        {
            at.At(0, 0.17f, 0).Turned(yaw: 180f + ray * 72f)
                .Face(Cream, Vector3.Zero, new(-0.17f, 0, 0.234f), new(0, 0, 0.62f), new(0.17f, 0, 0.234f));
        }
    }

    private static void BuildOpenBed(MeshBuilder at)
    {
        at.Frame(Wood, 0.12f, (1.04f, 0f), (1.02f, 0.22f));
        at.Frame(Sand, 0.12f, (1.02f, 0.22f), (0.86f, 0.24f), (0.84f, 0.1f));
        at.Frame(Soil, 0.12f, (0.86f, 0.12f), (0f, 0.12f));
        for (var furrow = -1; furrow <= 1; furrow++)
        {
            at.At(0, 0.12f, furrow * 0.52f).Scaled(1f, 1f, 0.27f)
                .Frame(Color.Lerp(Soil, Bark, 0.7f), 0f, (0.78f, 0f), (0.62f, BedTop - 0.1f), (0f, BedTop - 0.1f));
        }
    }

    private static void BuildLockedBed(MeshBuilder at)
    {
        at.Frame(Weathered, 0.12f, (1f, 0f), (0.98f, 0.12f), (0.84f, 0.12f));
        at.Frame(Color.Lerp(Leaf, Straw, 0.45f), 0.12f, (0.84f, 0.12f), (0f, 0.1f));
        at.At(0.35f, 0.1f, -0.25f).Scaled(0.33f).Rock();
        at.At(-0.4f, 0.1f, 0.3f).Scaled(1.3f).Tuft(Leaf, Straw);
        at.At(0.45f, 0.1f, 0.5f).Turned(yaw: 50f).Tuft(Leaf, Straw);
    }

    private static void BuildOvergrowth(MeshBuilder at)
    {
        var random = new RandomSequence(5);
        for (var i = 0; i < 12; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            Somewhere(side * random.Range(0.3f, 0.8f), 0.3f - i * 1.5f, random.Range(0.75f, 1.15f))
                .Scaled(1.15f, 0.8f, 1.15f).Shrub(i % 3 == 0 ? Leaf : Forest, i % 3 == 0 ? Lime : Grass);
            Somewhere(-side * random.Range(0.6f, 1.3f), 0.6f - i * 1.5f, random.Range(1.6f, 2.4f)).Tuft(Leaf, Straw);
            if (i % 4 == 1)
                Somewhere(-side * 0.9f, -0.2f - i * 1.5f, 0.5f).Rock();
        }

        MeshBuilder Somewhere(float x, float z, float scale) => at.At(x, 0, z).Turned(yaw: random.Range(0f, 360f)).Scaled(scale);
    }

    /// <summary>The hole at the end of the path, between two pennants.</summary>
    private static void BuildOpenLane(MeshBuilder at)
    {
        at.Lathe(Wood, 12, (1.3f, 0f), (1.12f, 0.15f), (0.98f, 0.15f));
        at.Lathe((Bark, Ink), 12, (0.98f, 0.15f), (0.78f, 0.04f)).At(0, 0.04f, 0).Disc(Ink, 12, 0.78f);
        foreach (var side in (float[])[-1f, 1f])
        {
            var pole = at.At(side * 2f, 0, 0.2f);
            pole.Post(Cream, 0.06f, 1.7f, sides: 5);
            pole.At(0, 1.76f, 0).Ball(Yellow, Vector3.Zero, 0.12f, sides: 5);
            pole.At(0, 1.4f, 0).Turned(roll: side * -90f).Blade(Red, Orange, 0.5f, 0.8f);
        }
    }

    private static void BuildPriceSign(MeshBuilder at)
    {
        at.At(-0.85f, 0, -0.12f).Post(Bark, 0.1f, 2.1f);
        at.At(0.85f, 0, -0.12f).Post(Bark, 0.1f, 2.1f);
        at.At(0, 0.95f, 0).Block(Wood, 2.3f, 1f, 0.14f);
        at.At(0, 1.05f, 0.04f).Block(Sand, 2.1f, 0.8f, 0.14f);
        Padlock(at.At(0, 1.93f, 0).Scaled(0.75f));
    }

    private static void Padlock(MeshBuilder at)
    {
        at.Block(Yellow, 0.7f, 0.55f, 0.28f);
        at.At(0, 0.14f, 0).Block(Ink, 0.1f, 0.26f, 0.32f);
        at.At(0, 0.62f, 0).Turned(pitch: 90f)
            .Lathe(Stone, 10, (0.16f, -0.06f), (0.28f, -0.06f), (0.28f, 0.06f), (0.16f, 0.06f), (0.16f, -0.06f));
    }

    private static void BuildPedestal(MeshBuilder at, Color stone, Color cushion)
    {
        at.Lathe(stone.Lighter(-0.15f), 12, (PedestalFoot, 0f), (1.36f, 0.16f), (1.12f, 0.18f), (1.1f, 0.34f));
        at.Lathe(stone, 12, (1.1f, 0.32f), (1.28f, 0.36f), (1.26f, 0.5f), (1.05f, 0.5f));
        at.Lathe(cushion, 12, (1.05f, 0.5f), (0.98f, PedestalTop), (0f, PedestalTop));
    }

    private static void BuildLockedPedestal(MeshBuilder at)
    {
        BuildPedestal(at, Stone, Slate);
        Padlock(at.At(0, PedestalTop, 0).Scaled(1.2f));
    }

    private static void BuildCoinPad(MeshBuilder at)
    {
        at.Lathe(Cream, 14, (CoinPadRadius + 0.12f, 0f), (CoinPadRadius + 0.06f, 0.07f), (CoinPadRadius - 0.06f, 0.07f));
        at.Lathe(Leaf, 14, (CoinPadRadius - 0.06f, 0.07f), (0f, 0.07f));
        at.At(0, 0.06f, 0).Scaled(0.55f, 0.3f, 0.55f).Coin();
    }
}
