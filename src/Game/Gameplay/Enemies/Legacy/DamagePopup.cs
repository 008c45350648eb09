/*
 * Keeps a queue of idle DamageNumber objects and plays one for each call of Show. The queue is
 * filled on creation, and Show makes another number when it runs dry. Return, passed to Play as
 * its callback, hides a finished number and queues it, so the extra ones stay in use too.
 */
using Game.Scripts.UI;

namespace Game.Scripts.Enemies;

/// <summary>Sends a pooled number flying off an enemy for each hit.</summary>
public sealed class DamagePopup : BaseCanvas
{
    private readonly Queue<DamageNumber> _pool = new();

    public required Template<DamageNumber> Prefab { get; init; }

    public int InitialPool { get; init; } = 16;

    public Color Color { get; init; } = new(1f, 0.2f, 0.2f, 1f);

    public float Scale { get; init; } = 1f;

    public Transform? PoolParent { get; init; }

    private Transform Home => PoolParent.Exists() ? PoolParent : Transform;

    public void Show(int amount)
    {
        var number = _pool.TryDequeue(out var idle) ? idle : Prefab.Create(Home);
        number.SceneObject.SetActive(true);
        number.Play(amount, Color, Scale, Return);
    }

    protected override void OnCreate()
    {
        // At least one number is made, even if InitialPool is zero or negative.
        for (var i = 0; i < Math.Max(InitialPool, 1); i++)
            _pool.Enqueue(Prefab.Create(Home));
    }

    private void Return(DamageNumber number)
    {
        number.Stop();
        number.SceneObject.SetActive(false);
        number.Transform.SetParent(Home, keepWorldPose: false);
        _pool.Enqueue(number);
    }
}
