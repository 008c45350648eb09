using System.Reflection;

namespace Engine;

/// <summary>What a game consists of. It holds no running state, so one definition can start any number of games.</summary>
public sealed record GameDefinition
{
    public string ProductName { get; init; } = "";

    public string CompanyName { get; init; } = "";

    /// <summary>The application's identifier in a store, in reverse domain form.</summary>
    public string Identifier { get; init; } = "";

    public string Version { get; init; } = "1.0.0";

    /// <summary>The scenes that can be loaded. The game starts in the first.</summary>
    public required IReadOnlyList<SceneDefinition> Scenes { get; init; }

    public ResourceCatalog Resources { get; init; } = new();

    /// <summary>The code that is searched for types and methods which announce themselves with an attribute.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>The font of every text that names none. Without one such texts take up room but show nothing.</summary>
    public UI.Font? DefaultFont { get; init; }

    /// <summary>The names of the game's own layers, numbered after the built-in ones of <see cref="Layer"/>.</summary>
    public IReadOnlyList<string> Layers { get; init; } = [];

    /// <summary>The object whose <see cref="IInstaller"/> components fill the application-wide container.</summary>
    public Template? ApplicationScope { get; init; }

    /// <summary>The plug-in classes that ship with the game.</summary>
    public IReadOnlyList<Plugin> Plugins { get; init; } = [];

    public IReadOnlyList<Action> BeforeFirstScene { get; init; } = [];

    /// <summary>
    /// How much the whole mix is raised on its way to the limiter. Clips stay within full scale as they are stored, and
    /// the game's own sliders and master volume come on top of this.
    /// </summary>
    public float MixLevel { get; init; } = 1f;

    /// <summary>Run once the first scene's objects exist, before the containers initialise and any component starts.</summary>
    public IReadOnlyList<Action> AfterFirstScene { get; init; } = [];
}
