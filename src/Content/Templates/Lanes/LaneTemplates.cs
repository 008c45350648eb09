/*
 * Places the speed-up zone and the lanes under one parent and returns the lanes in layout order. A
 * lane's root holds two branches, Locked and Open, of which one is active at the start. The
 * working beds are built under Open, while Locked holds the overgrowth, look-alike beds and the
 * price sign. PlantLine is given both branches, the path and the beds; the sign's sale and the
 * range trigger point back at that line.
 */
using Engine.UI;
using Game.Scripts.Interaction;
using Game.Scripts.Lanes;

namespace SkrimboGarden.Content.Templates;

/// <summary>Puts the lanes on the island.</summary>
internal static class LaneTemplates
{
    /// <summary>The first lane, in the middle, starts open.</summary>
    public static PlantLine[] AddLanes(SceneObject parent)
    {
        var lanes = parent.AddChild("Lanes");
        AddTrigger(lanes, "SpeedUpZone", BaseLayout.SpeedUpZone)
            .Add(new SpeedUpZone { SpeedMultiplayer = SpawnerTemplate.Tuning.SpawnZoneSpeedMultiplier });
        return [.. BaseLayout.Lanes.Select((layout, index) => AddLane(lanes, layout, isOpen: index == 0))];
    }

    private static PlantLine AddLane(SceneObject parent, LaneLayout layout, bool isOpen)
    {
        var root = parent.AddChild(layout.Id, layout.Entrance);
        var (locked, open) = (root.AddChild("Locked"), root.AddChild("Open"));
        locked.SetActive(!isOpen);
        open.SetActive(isOpen);

        Props.AddOpenLane(open);
        // Beds 0 to 4 are free and those from index 5 on cost an advert, so their order in the
        // layout decides which is which. The slice into RewardedSlots below uses the same
        // constant: a lane of five beds gives an empty array, and one of fewer makes the slice
        // throw.
        PlantSlot[] beds = [.. layout.Beds.Select((bed, index) => BedTemplate.AddTo(open, bed, index >= BedTemplate.FreeBeds))];
        var path = root.AddChild("Path");
        var line = root.Add(new PlantLine(isOpen)
        {
            Id = layout.Id,
            PathPoints = [.. layout.Path.Select(point => new Spot(point).Place("Point", path).Transform)],
            LockView = locked,
            UnLockView = open,
            Slots = beds,
            RewardedSlots = beds[BedTemplate.FreeBeds..],
            OpenSlotsAfterBuy = BedTemplate.FreeBeds,
        });
        root.Add(new PlaySoundOnPlantLineUnlocked { PlantLine = line });
        // On the root rather than in a branch, so switching Locked and Open leaves it alone.
        AddTrigger(root, "Range", layout.Trigger).Add(new AttackEnemyOnLine { Line = line });

        Props.AddOvergrowth(locked);
        foreach (var bed in layout.Beds)
            Props.AddLockedBed(bed.Spot.Place("Bed", locked)).AddSolid(Vector3.Zero, Props.BedBlock);
        AddSign(layout.Sign.Place("Sign", locked), line);
        return line;
    }

    private static void AddSign(SceneObject sign, PlantLine line)
    {
        Props.AddPriceSign(sign);
        var board = sign.AddWorldCanvas("Price", 190f, 70f, Props.SignLabel);
        board.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        board.Require<Canvas>().CanBeCovered = true;
        var row = board.AddRow("Row", spacing: 6f);
        row.AddIcon(Icons.Coin, 52f);

        var button = WorldButton.AddTo(sign, Vector3.Up * 3f, hue: Hue.Gold);
        sign.Layer = Layer.Named(Interactor.LayerNames);
        sign.Add(new SphereCollider { IsTrigger = true });
        var sale = sign.Add(new BuyLineInteraction { Line = line, InteractionCanvas = button.Canvas, PriceText = button.Label });
        sign.Add(new LanePrice { Sale = sale, Label = row.AddOutlined("", 52f).Colored(Inks.Coins) });
    }

    private static SceneObject AddTrigger(SceneObject parent, string name, Bounds box)
    {
        // The object stands at the centre of the box, so the collider is given a size and no
        // offset.
        var trigger = new Spot(box.Center).Place(name, parent);
        trigger.Add(new BoxCollider { IsTrigger = true, Size = box.Size });
        return trigger;
    }
}
