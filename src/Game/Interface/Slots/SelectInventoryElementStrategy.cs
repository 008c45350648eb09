namespace Game.Scripts.UI;

/// <summary>One way in which a slot view shows that it is selected.</summary>
public abstract class SelectInventoryElementStrategy : Component
{
    public abstract void Unselect();

    public abstract void Select();
}
