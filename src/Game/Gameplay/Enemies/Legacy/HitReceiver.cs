using Game.Scripts.Player;

namespace Game.Scripts.Enemies;

/// <summary>Sits on a collider and tells its owner of the rays that hit it.</summary>
public sealed class HitReceiver : Component
{
    public event Action<BaseWeapon>? OnHitReceived;

    public void ReceiveHit(BaseWeapon weapon) => OnHitReceived?.Invoke(weapon);
}
