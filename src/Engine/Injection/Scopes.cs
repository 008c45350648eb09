/*
 * Passes the calls of each frame to the application container first, then to the scenes'
 * containers in the order they were built. Scene containers are children of the application one,
 * so their services can take its bindings, and each ends with its own scene.
 */
namespace Engine;

/// <summary>A game's containers: the application-wide one, and a child of it for each scene that has installers.</summary>
internal sealed class Scopes : IDisposable
{
    private readonly List<(Scene Scene, Container Container)> _scenes = [];
    private Container? _application;

    public Container Application => _application ??= new Container(parent: null, []);

    public void BuildApplicationScope(Template? template)
    {
        if (template is null)
            return;

        GameHost.Current.Scenes.Workshop.Make(() => template.Create(), root =>
        {
            root.KeepAcrossScenes();
            // Stored before injecting and starting, since a service that reads
            // Container.Application meanwhile would otherwise get an empty container made on
            // demand.
            _application = new Container(parent: null, root.GetAllInChildren<IInstaller>());
            _application.Inject(root);
            _application.Start();
        });
    }

    public void BuildSceneScope(Scene scene)
    {
        // Reads the field, not the property, so a scene without installers creates no empty
        // application container.
        var container = _application;
        if (scene.FindAll<IInstaller>() is { Count: > 0 } installers)
        {
            container = new Container(Application, installers);
            _scenes.Add((scene, container));
            container.Start();
        }

        if (container is not null)
            scene.FindAll<Component>(includeInactive: true).ForEach(container.Inject);
    }

    /// <summary>
    /// A container forgets its waiting services once initialised, so repeated calls reach only
    /// newly started ones.
    /// </summary>
    public void InitializeNew()
    {
        _application?.Initialize();
        foreach (var (_, container) in _scenes)
            container.Initialize();
    }

    public void Tick()
    {
        _application?.Tick();
        foreach (var (_, container) in _scenes)
            container.Tick();
    }

    public void DisposeSceneScope(Scene scene)
    {
        var index = _scenes.FindIndex(scope => scope.Scene == scene);
        if (index < 0)
            return;
        _scenes[index].Container.Dispose();
        _scenes.RemoveAt(index);
    }

    public void Dispose() => _application?.Dispose();
}
