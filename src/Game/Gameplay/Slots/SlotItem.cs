namespace Game.Scripts.Slots;

/// <summary>Whatever stands in a slot.</summary>
public abstract class SlotItem : Component
{
    /// <summary>The item that was put into the slot: for a plant grown from a seed, the seed.</summary>
    public string id = "";
}
