namespace Engine;

/// <summary>
/// A recipe for a tree of scene objects. No component in the tree is created before the whole has been built, placed
/// and, when a <see cref="Container"/> makes it, injected.
/// </summary>
public class Template
{
    private readonly Func<Component> _build;

    /// <param name="build">Makes the objects and returns their root.</param>
    public Template(Func<SceneObject> build) => _build = () => build().Transform;

    private protected Template(Func<Component> build) => _build = build;

    public SceneObject Create(Placement placement = default) => Make(placement, container: null).Root;

    /// <summary>Makes the objects switched off, so that their components wait until the root is activated.</summary>
    public SceneObject CreateInactive() => new Template(() =>
    {
        var root = _build().Transform.Root.SceneObject;
        root.SetActive(false);
        return root;
    }).Create();

    internal (SceneObject Root, Component Main) Make(Placement placement, Container? container) =>
        GameHost.Current.Scenes.Workshop.Make(
            () =>
            {
                var main = _build();
                return (Root: main.Transform.Root.SceneObject, Main: main);
            },
            made =>
            {
                placement.Apply(made.Root.Transform);
                container?.Inject(made.Root);
            });
}

/// <summary>A template known by its main component.</summary>
/// <param name="build">Makes the objects and returns the main component, which usually sits on their root.</param>
public sealed class Template<T>(Func<T> build) : Template(build) where T : Component
{
    public new T Create(Placement placement = default) => (T)Make(placement, container: null).Main;
}

/// <summary>Where a new object goes. Whatever is left out stays as its template has it, relative to the parent.</summary>
public readonly record struct Placement(Transform? Parent = null, Vector3? Position = null, Quaternion? Rotation = null)
{
    public static implicit operator Placement(Transform? parent) => new(parent);

    /// <summary>A pose in the world.</summary>
    public static Placement At(Vector3 position, Quaternion? rotation = null, Transform? parent = null) =>
        new(parent, position, rotation);

    internal void Apply(Transform transform)
    {
        transform.SetParent(Parent, keepWorldPose: false);
        if (Position is { } position)
            transform.Position = position;
        if (Rotation is { } rotation)
            transform.Rotation = rotation;
    }
}
