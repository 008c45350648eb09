namespace Game.Scripts.Pickups;

/// <summary>A zone that gives the character something when it walks in.</summary>
[CallBaseOnCreate]
public class Pickup : Component
{
    public virtual void Take()
    {
    }

    protected override void OnCreate() => Require<BoxCollider>().IsTrigger = true;
}
