using Engine.UI;
using Game.Scripts.Interaction;
using Game.Scripts.Lanes;
using Game.Scripts.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>A soil bed, with the buttons to plant in it, dig in it and open it.</summary>
internal static class BedTemplate
{
    /// <summary>How many beds come with a lane. The others cost an advert each.</summary>
    public const int FreeBeds = 5;

    // Low, or from behind the gardener it would seem to hang over the bed beyond.
    private static readonly Vector3 ButtonPlace = Vector3.Up * 1.5f;

    public static PlantSlot AddTo(SceneObject lane, SlotLayout layout, bool costsAdvert)
    {
        var bed = layout.Spot.Place(layout.Id, lane);

        // The tutorial hangs its finger under the first child.
        bed.AddWorldCanvas("Hint", 0f, 0f, Vector3.Up * Props.BedTop);

        bed.AddSolid(Vector3.Zero, Props.BedBlock);
        var (locked, open) = (Props.AddLockedBed(bed), Props.AddOpenBed(bed));
        open.SetActive(false);
        var slot = bed.Add(new PlantSlot { Id = layout.Id, LockView = locked, UnlockView = open });
        AddGardening(bed, slot);
        if (costsAdvert)
            AddAdvertOffer(bed, slot);

        bed.Layer = Layer.Named(Interactor.LayerNames);
        bed.Add(new SphereCollider { IsTrigger = true, Radius = 0.2f });
        return slot;
    }

    private static void AddGardening(SceneObject bed, PlantSlot slot)
    {
        // The words come in green or red, on a neutral button.
        var button = WorldButton.AddTo(bed, ButtonPlace, hue: Hue.Wood);
        button.Canvas.Footprint = Props.BedFootprint;
        bed.Add(new ContrastingRim { Label = button.Label, DarkRim = Inks.Outline });
        var gardening = bed.Add(new PlantSlotInteraction { Canvas = button.Canvas, CanvasText = button.Label, Slot = slot });
        bed.Add(new ActiveOnAvailable { InteractableReference = new() { Value = gardening }, Container = AddHighlight(bed) });
    }

    private static void AddAdvertOffer(SceneObject bed, PlantSlot slot)
    {
        var button = WorldButton.AddTo(bed, Vector3.Up * 1.6f, "Unlock bed", Hue.Purple, Icons.Advert);
        button.Label.Keyed("world_unlock_bed");
        button.Canvas.Footprint = Props.BedFootprint;
        bed.Add(new UnlockSlotByReward { PlantSlot = slot, Canvas = button.Canvas, AvailableFrame = AddHighlight(bed) });

        var badge = slot.LockView.AddWorldCanvas("Badge", 0f, 0f, Vector3.Up * 1.1f);
        var content = badge.AddLabelContent(largestAt: 14f);
        var icon = content.AddIcon(Icons.Advert, 90f);
        badge.Add(new InteractionButton
        {
            Content = content,
            Measured = icon.RectTransform,
            Target = badge,
            UseDistanceFade = true,
            VisibleDistance = 24f,
            Standing = BaseCanvas.Rank.GivesWay,
        });
    }

    private static SceneObject AddHighlight(SceneObject bed)
    {
        var highlight = Props.AddBedHighlight(bed);
        highlight.SetActive(false);
        return highlight;
    }
}
