namespace Game.Scripts.Infrastructure.Service;

/// <summary>
/// Turns templates into scene objects: as plain copies, or through the container, which injects their components.
/// The result is the component <c>T</c> on the new root; ask for <see cref="Transform"/> to get just the object.
/// </summary>
public interface IAssetProvider : IService
{
    /// <summary>A configuration asset; its absence is an error.</summary>
    T Load<T>(string path) where T : class;

    T Instantiate<T>(Template template, Transform? parent = null) where T : class;

    T Instantiate<T>(string path, Transform? parent = null) where T : class;

    Task<T> InstantiateContainer<T>(string path, Transform? parent) where T : class;

    Task<T> InstantiateContainer<T>(string path, Vector3 position, Quaternion rotation) where T : class;

    Task<T> InstantiateContainer<T>(Template template, Vector3 position, Quaternion rotation) where T : class;

    T InstantiateContainerImmediately<T>(string path, Vector3 position, Quaternion rotation, Transform? parent) where T : class;

    /// <summary>Unlike the others, this gives none when the new object lacks the component.</summary>
    T? InstantiateContainerImmediately<T>(
        Template template, Vector3 position, Quaternion rotation, Transform? parent, bool worldPositionStays) where T : class;
}

public sealed class AssetProvider(Container container) : IAssetProvider
{
    public T Load<T>(string path) where T : class =>
        Resources.Load<T>(path) ?? throw new InvalidOperationException(
            $"The resource '{path}' is missing or is no {typeof(T).Name}.");

    public T Instantiate<T>(Template template, Transform? parent = null) where T : class => template.Create(parent).Require<T>();

    public T Instantiate<T>(string path, Transform? parent = null) where T : class =>
        Instantiate<T>(Load<Template>(path), parent);

    public async Task<T> InstantiateContainer<T>(string path, Transform? parent) where T : class
    {
        var template = await Resources.LoadAsync<Template>(path);

        // The parent may have gone with its scene during the load, and then nobody wants the object any more.
        return parent is { IsDestroyed: true } ? throw new OperationCanceledException() : Create<T>(template, path, parent);
    }

    public async Task<T> InstantiateContainer<T>(string path, Vector3 position, Quaternion rotation) where T : class =>
        Create<T>(await Resources.LoadAsync<Template>(path), path, Placement.At(position, rotation));

    public Task<T> InstantiateContainer<T>(Template template, Vector3 position, Quaternion rotation) where T : class =>
        Task.FromResult(container.Create(template, Placement.At(position, rotation)).Get<T>()
            ?? throw new InvalidOperationException(
                $"Компонент типа {typeof(T).Name} не найден на экземпляре переданного префаба"));

    public T InstantiateContainerImmediately<T>(string path, Vector3 position, Quaternion rotation, Transform? parent)
        where T : class
    {
        var component = Create<T>(Resources.Load<Template>(path), path, Placement.At(position, rotation), out var root);
        root.Transform.SetParent(parent);
        return component;
    }

    public T? InstantiateContainerImmediately<T>(
        Template template, Vector3 position, Quaternion rotation, Transform? parent, bool worldPositionStays) where T : class
    {
        var root = container.Create(template, Placement.At(position, rotation));
        root.Transform.SetParent(parent, worldPositionStays);
        return root.Get<T>();
    }

    private T Create<T>(Template? template, string path, Placement placement) where T : class =>
        Create<T>(template, path, placement, out _);

    private T Create<T>(Template? template, string path, Placement placement, out SceneObject root) where T : class
    {
        root = container.Create(
            template ?? throw new InvalidOperationException($"Не удалось загрузить префаб по пути: {path}"), placement);
        return root.Get<T>()
            ?? throw new InvalidOperationException($"Компонент типа {typeof(T).Name} не найден на экземпляре префаба: {path}");
    }
}
