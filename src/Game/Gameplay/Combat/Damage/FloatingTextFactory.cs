/*
 * Keeps inactive texts in a queue under a holder object. Create takes one out, places it and hands
 * it a clean-up that calls Release, which the text runs when its animation is done. The caller
 * therefore only has to set it up and play it.
 */
namespace Game.Scripts.Combat;

/// <summary>Lends out floating texts, which come back by themselves when they have played.</summary>
public interface IFloatingTextFactory
{
    /// <summary>The text is inactive until it is played.</summary>
    FloatingText Create(Vector3 position, Quaternion rotation);

    void Release(FloatingText? text);
}

public sealed class FloatingTextFactory : IFloatingTextFactory
{
    private const string PrefabPath = GameAssetPath.FloatingText;
    private const int InitialPoolSize = 10;

    private readonly IAssetProvider _assetProvider;
    private readonly Queue<FloatingText> _pool = new();
    private Transform _poolContainer = null!;

    public FloatingTextFactory(IAssetProvider assetProvider)
    {
        _assetProvider = assetProvider;
        FillPool();
    }

    public FloatingText Create(Vector3 position, Quaternion rotation)
    {
        // The holder and its texts go with their scene.
        if (!_poolContainer.Exists())
            FillPool();

        // Ten texts are made ahead. An eleventh in use at the same time is created on the spot and
        // joins the queue on its release, so the pool grows with demand.
        if (_pool.TryDequeue(out var text))
            text.Transform.SetParent(null);
        else
            text = CreateText();

        text.Transform.SetPose(position, rotation);
        text.SetupDispose(() => Release(text));
        return text;
    }

    public void Release(FloatingText? text)
    {
        // A text destroyed in the meantime must not enter the queue, or Create would hand it out.
        if (!text.Exists())
            return;

        text.SceneObject.SetActive(false);
        text.Transform.SetParent(_poolContainer, keepWorldPose: false);
        text.Transform.LocalPosition = Vector3.Zero;
        _pool.Enqueue(text);
    }

    private void FillPool()
    {
        // Texts still queued went with the old holder, so they are dropped before new ones are
        // made.
        _pool.Clear();
        _poolContainer = new SceneObject("[FloatingTextPool]").Transform;
        for (var i = 0; i < InitialPoolSize; i++)
            _pool.Enqueue(CreateText());
    }

    private FloatingText CreateText()
    {
        var text = _assetProvider.InstantiateContainerImmediately<FloatingText>(
            PrefabPath, _poolContainer.Position, Quaternion.Identity, _poolContainer);
        text.SceneObject.SetActive(false);
        return text;
    }
}
