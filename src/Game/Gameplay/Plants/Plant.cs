/*
 * Switches a plant between its two states. Setup either enters the grown state at once or shows
 * the seedling and starts PlantGrowing, whose Grown event later calls SetGrown. Become keeps
 * isGrowing, both models, the attack and the aiming in step.
 */
using Game.Scripts.Combat;
using Game.Scripts.Slots;

namespace Game.Scripts.Plants;

/// <summary>A plant in a bed: a seedling until its countdown ends, a shooter from then on.</summary>
public sealed class Plant : SlotItem
{
    public bool isGrowing;

    public required PlantGrowing PlantGrowing { get; init; }

    public required SceneObject GrownState { get; init; }

    public required SceneObject GrowingState { get; init; }

    public required Attack Attack { get; init; }

    public required RotateToTarget RotateToTarget { get; init; }

    /// <summary>
    /// A seedling requires an item with PlantProperties; for a grown plant itemConfig is not read.
    /// </summary>
    public void Setup(ItemConfig itemConfig, bool grown)
    {
        if (grown)
        {
            SetGrown();
            return;
        }

        Become(grown: false);
        // Started after Become, so listeners of StartedGrowing already find isGrowing true.
        PlantGrowing.StartGrowing(itemConfig.PlantProperties!.GrowTime);
    }

    protected override void OnStart() => PlantGrowing.Grown += SetGrown;

    protected override void OnDestroy() => PlantGrowing.Grown -= SetGrown;

    private void SetGrown()
    {
        Log.Info("SetGrown");
        Become(grown: true);
    }

    private void Become(bool grown)
    {
        isGrowing = !grown;
        GrownState.SetActive(grown);
        GrowingState.SetActive(!grown);
        Attack.Enabled = grown;
        RotateToTarget.Enabled = grown;
    }
}
