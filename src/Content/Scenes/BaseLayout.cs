namespace SkrimboGarden.Content;

/// <summary>
/// Where everything on the island stands. The ground is at height 0. The player starts at the origin and looks along -Z,
/// up the middle lane to the burrow, with the seed stand on the left and the pedestals at the head of the lanes.
/// </summary>
public static class BaseLayout
{
    public const float PathWidth = 3f;
    public const float BedSize = 2f;
    public const float LaneSpacing = 8.4f;

    /// <summary>The Z at which the lanes have fanned out and begin to run side by side.</summary>
    public const float LaneStart = -29f;

    /// <summary>The Z of the holes down which the Skrimbos that get through escape.</summary>
    public const float LaneEnd = -11f;

    /// <summary>The Z of the first row of pedestals, just past the last beds.</summary>
    public const float PedestalRow = LaneStart + 0.6f;

    private const int LaneCount = 7;
    private const int BedsPerLane = 8;
    private const int CreatureSlotCount = 12;
    private const int FanSteps = 8;
    private const float BurrowMouth = -42f;

    // How far either side of the middle the outermost lanes leave the mouth, and how far aside they head at first.
    private const float MouthSpread = 2.4f;
    private const float LeavingSlant = 6f;

    public static Spot Start { get; } = new(Vector3.Zero, Yaw: 180f);

    // The stalls stand wide of the nearest price signs in the first view, and so far back from the lanes that their
    // awnings do not hide a gardener who reads those signs.
    public static Spot SeedStand { get; } = new(new Vector3(7.3f, 0, -0.6f), Yaw: -42f);

    public static Spot SellShop { get; } = new(new Vector3(-7.3f, 0, -0.6f), Yaw: 42f);

    /// <summary>The threshold of the burrow's mouth.</summary>
    public static Spot Burrow { get; } = new(new Vector3(0, 0, BurrowMouth));

    /// <summary>In the dark of the mouth, so that nobody sees a Skrimbo appear.</summary>
    public static Vector3 SpawnPoint { get; } = new(0, 0, BurrowMouth - 2.5f);

    /// <summary>The middle of the burrow's progress bars.</summary>
    public static Vector3 BurrowBars { get; } = new(0, 6.5f, BurrowMouth + 0.5f);

    public static Bounds SpeedUpZone { get; } =
        Bounds.Between(new Vector3(-30, 0, BurrowMouth + 1f), new Vector3(30, 4, LaneStart - 1.5f));

    /// <summary>In order of purchase: the middle lane, then outwards on alternate sides.</summary>
    public static IReadOnlyList<LaneLayout> Lanes { get; } = [.. Enumerable.Range(0, LaneCount).Select(Lane)];

    /// <summary>From the middle of the row outwards, because the game offers the nearest to the origin first.</summary>
    public static IReadOnlyList<SlotLayout> CreatureSlots { get; } =
        [.. CreatureSlotsByDistance()];

    /// <summary>Where a Skrimbo's coin pad lies, in the space of its slot: behind it, where the beds leave room.</summary>
    public static Vector3 CoinPadOffset { get; } = new(0, 0, -2.5f);

    /// <summary>The corners of the fence, in order round the garden.</summary>
    public static IReadOnlyList<Vector3> Fence { get; } =
    [
        new(26, 0, 14), new(32, 0, 7), new(32, 0, -33), new(24, 0, -43), new(10, 0, -48),
        new(-10, 0, -48), new(-24, 0, -43), new(-32, 0, -33), new(-32, 0, 7), new(-26, 0, 14),
    ];

    /// <summary>The level box around the fence.</summary>
    public static Bounds Garden { get; } = Bounds.Between(Fence.Aggregate(Vector3.Min), Fence.Aggregate(Vector3.Max));

    private static LaneLayout Lane(int index)
    {
        var id = $"Line{index + 1}";
        var x = (index + 1) / 2 * LaneSpacing * (index % 2 == 1 ? 1 : -1);
        var halfWidth = PathWidth / 2f;
        return new LaneLayout(
            id,
            Entrance: new Vector3(x, 0, LaneEnd),
            Path: [.. Fan(x), new Vector3(x, 0, LaneEnd)],
            Trigger: Bounds.Between(new Vector3(x - halfWidth, 0, LaneStart), new Vector3(x + halfWidth, 4, LaneEnd - 2f)),
            Beds: [.. Enumerable.Range(0, BedsPerLane).Select(Bed)],
            Sign: new Spot(new Vector3(x, 0, LaneEnd + 1.6f)));

        SlotLayout Bed(int bed) => new(
            $"{id}_Slot{bed + 1}", new Spot(new Vector3(x + (bed % 2 == 0 ? 2.8f : -2.8f), 0, LaneEnd - 3.6f - bed / 2 * 3.4f)));
    }

    /// <summary>
    /// A curve that leaves the burrow's mouth at a place and in a direction of the lane's own, and arrives straight in
    /// the lane. The lanes' Skrimbos come out together, and part on the threshold rather than walk out as one heap.
    /// </summary>
    private static IEnumerable<Vector3> Fan(float x)
    {
        var side = x / (LaneSpacing * (LaneCount / 2));
        var spread = MathF.Abs(side);
        Vector3 from = new(side * MouthSpread, 0, BurrowMouth), to = new(x, 0, LaneStart);
        var leaving = from + new Vector3(side * LeavingSlant, 0, float.Lerp(9f, 3f, spread));
        var arriving = to - Vector3.UnitZ * float.Lerp(3f, 11f, spread);
        for (var step = 0; step <= FanSteps; step++)
        {
            float t = (float)step / FanSteps, u = 1f - t;
            yield return u * u * u * from + 3 * u * u * t * leaving + 3 * u * t * t * arriving + t * t * t * to;
        }
    }

    // Between the lanes, past their last beds, where a gardener who tends the first lane sees them ahead; the rest in the
    // wider gaps between the paths that fan out from the burrow. The Skrimbos face the player, their pads behind them.
    private static IEnumerable<SlotLayout> CreatureSlotsByDistance()
    {
        const float SecondRow = PedestalRow - 5.8f;
        Vector3[] places =
        [
            .. ((float[])[0.5f, 1.5f, 2.5f, 3.5f]).Select(gap => new Vector3(gap * LaneSpacing, 0, PedestalRow)),
            new(11.2f, 0, SecondRow), new(28f, 0, SecondRow),
        ];

        return places.SelectMany(place => (Vector3[])[place, place with { X = -place.X }])
            .OrderBy(place => place.Length())
            .Select((place, index) => new SlotLayout($"SkrimboSlot{index + 1}", new Spot(place)))
            .Take(CreatureSlotCount);
    }
}

/// <summary>A place on the ground, and the way that the front (+Z) of what stands there is turned.</summary>
public readonly record struct Spot(Vector3 Position, float Yaw = 0f)
{
    public Quaternion Rotation => Quaternion.Euler(0, Yaw, 0);

    public Vector3 ToWorld(Vector3 local) => Position + Rotation.Rotate(local);

    /// <summary>Makes a child of the parent that stands here in the world.</summary>
    public SceneObject Place(string name, SceneObject parent)
    {
        var placed = parent.AddChild(name);
        placed.Transform.SetPose(Position, Rotation);
        return placed;
    }
}

public sealed record SlotLayout(string Id, Spot Spot);

/// <param name="Entrance">The near end of the path.</param>
/// <param name="Path">In walking order, from the burrow's mouth.</param>
/// <param name="Beds">In pairs across the path, the nearest to the player first.</param>
public sealed record LaneLayout(
    string Id, Vector3 Entrance, IReadOnlyList<Vector3> Path, Bounds Trigger, IReadOnlyList<SlotLayout> Beds, Spot Sign);
