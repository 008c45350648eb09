namespace Engine;

/// <summary>
/// A component that hears, at the end of a physics step, of contacts between a trigger and any other collider. Enabled
/// listeners are told on the objects of both colliders and of their bodies; the colliders of one body never touch each
/// other. A collider that is disabled or destroyed just vanishes, without an exit, and enters anew if it comes back.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEntered(Collider other);

    void OnTriggerExited(Collider other)
    {
    }
}
