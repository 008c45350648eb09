using Game.Scripts.Pickups;

namespace Game.Scripts.Player;

/// <summary>Takes the pickups that the character walks into.</summary>
public sealed class PickupTaker : Component, ITriggerListener
{
    public void OnTriggerEntered(Collider other) => other.Get<Pickup>()?.Take();

    protected override void OnCreate()
    {
        Require<BoxCollider>().IsTrigger = true;
        Require<PhysicsBody>().IsKinematic = true;
    }
}
