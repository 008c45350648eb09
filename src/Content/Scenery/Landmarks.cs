using Game.Scripts.Cameras;

namespace SkrimboGarden.Content.Scenery;

/// <summary>Puts up the burrow and the two stalls. What they do is added at the same spots by the rules' templates.</summary>
internal static class Landmarks
{
    /// <summary>Where a stall's title hangs, in its own space.</summary>
    public static readonly Vector3 SignBoard = new(0, 3.45f, 0.6f);

    private static readonly Lazy<Mesh> SeedStand = RoughPieces.Compose(Stalls.SeedStand);
    private static readonly Lazy<Mesh> SellShop = RoughPieces.Compose(Stalls.SellShop);
    private static readonly Lazy<Mesh> Mound = RoughPieces.Compose(Burrow.Build);

    public static void AddTo(SceneObject island)
    {
        AddStall(BaseLayout.SeedStand.Place("Seed Stand", island), SeedStand, Stalls.SeedStandWares);
        AddStall(BaseLayout.SellShop.Place("Sell Shop", island), SellShop, Stalls.SellShopWares);

        Burrow.AddSolids(BaseLayout.Burrow.Place("Burrow", island).AddScenery("Mound", Mound));
    }

    // The camera looks through a stall that stands between it and the gardener, which fades, rather than rise over its
    // roof and look down on his hat. The blocks take in the counter's front and its emblem, and the awning up to its
    // ridge, so that a gardener who jumps onto the stall stands on the awning rather than in it.
    private static void AddStall(SceneObject site, Lazy<Mesh> mesh, (Vector3 Foot, Vector3 Size)[] wares)
    {
        var stall = site.AddScenery("Stall", mesh, material: Props.Painted);
        stall.Add(new SeeThroughStall { Renderer = stall.Get<MeshRenderer>()! });
        foreach (var (foot, size) in (IEnumerable<(Vector3 Foot, Vector3 Size)>)[.. Stalls.Frame, .. wares])
            stall.AddSolid(foot, size);
    }
}
