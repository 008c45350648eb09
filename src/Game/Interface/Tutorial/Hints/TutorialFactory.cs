/*
 * Instantiates the hint templates by asset path at the world origin and without a parent, so the
 * caller has to place or attach what it gets.
 */
namespace Game.Scripts.Tutorial;

/// <summary>Makes the tutorial's hints. They belong to whoever asked for them.</summary>
public interface ITutorialFactory
{
    TransformPathDrawer CreatePathDrawer();

    SceneObject CreateClickFinger();
}

public sealed class TutorialFactory(IAssetProvider assetProvider) : ITutorialFactory
{
    public TransformPathDrawer CreatePathDrawer() =>
        Create<TransformPathDrawer>(GameAssetPath.TutorialPath, Quaternion.Euler(90f, 0f, 0f));

    /// <summary>
    /// Create returns a component, so the finger is asked for by its Transform.
    /// </summary>
    public SceneObject CreateClickFinger() => Create<Transform>(GameAssetPath.TutorialFinger, Quaternion.Identity).SceneObject;

    private T Create<T>(string path, Quaternion rotation) where T : class =>
        assetProvider.InstantiateContainerImmediately<T>(path, Vector3.Zero, rotation, parent: null);
}
