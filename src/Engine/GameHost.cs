using Engine.UI;

namespace Engine;

/// <summary>
/// One running game. Everything that changes while it runs belongs to this object, also what is reached through a
/// static face, so several games can live in one process and a restart carries nothing over but the data folder.
/// </summary>
public sealed class GameHost : IDisposable
{
    private static readonly AsyncLocal<GameHost?> Ambient = new();

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly MainThread _mainThread = new();
    private bool _disposed;

    private GameHost(GameDefinition definition, GamePlatform platform)
    {
        Definition = definition;
        Platform = platform;
        Clock = new FrameClock(platform.Clock);
        Playback = new Playback(platform.Mixer, definition.MixLevel);
        Window = new WindowEvents(platform.Device.IsMobile);
    }

    /// <summary>The game that the calling code belongs to. Tasks and threads inherit it from whoever starts them.</summary>
    public static GameHost Current => Ambient.Value ?? throw new InvalidOperationException("No game is running here.");

    public GameDefinition Definition { get; }

    public GamePlatform Platform { get; }

    /// <summary>Where the window, or a test in its place, reports what the player does.</summary>
    public WindowEvents Window { get; }

    /// <summary>Set once the game has asked to end. Whoever runs the frames then disposes the host.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>
    /// What the selected input field takes, if there is one: the window then reports typing and offers a keyboard.
    /// </summary>
    public InputKind? WantedText => EventSystem.Current?.Selected?.Get<InputField>()?.Kind;

    public bool IsMainThread => _mainThread.IsCurrent;

    internal StateTable State { get; } = new();

    internal FrameClock Clock { get; }

    internal Playback Playback { get; }

    internal LifeCycle LifeCycle { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal SceneSet Scenes { get; } = new();

    internal Scopes Scopes { get; } = new();

    internal PhysicsWorld Physics { get; } = new();

    internal CameraCrew Cameras { get; } = new();

    /// <summary>
    /// Moves on whenever an object changes parents or gains or loses a component, so that what is found by a walk up
    /// the tree can be kept until then.
    /// </summary>
    internal uint TreeVersion { get; private set; }

    internal void TreeChanged() => TreeVersion++;

    /// <summary>Runs the start-up hooks and loads the first scene. The calling thread becomes the main thread.</summary>
    public static GameHost Start(GameDefinition definition, GamePlatform platform)
    {
        var host = new GameHost(definition, platform);
        host.Enter();
        try
        {
            host.Boot();
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>Advances the game to the clock's present time.</summary>
    /// <param name="picture">Receives what the frame shows. A frame that nobody looks at is not drawn.</param>
    public void RunFrame(DrawList? picture = null)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Enter();

        Clock.BeginFrame();
        Playback.Advance(Clock.Real);
        Window.Deliver();
        PerGame<CanvasStack>.Of(this).FitScreen();
        Scenes.AdvanceOperations();
        LifeCycle.StartNewComponents();

        while (Clock.NextPhysicsStep())
        {
            Physics.BeginStep();
            LifeCycle.RunPhysicsSteps();
            Physics.Simulate();
        }

        Physics.Interpolate(Clock.PhysicsBlend);
        EventSystem.Current?.SendEvents();

        Scopes.Tick();
        LifeCycle.RunFrameSteps();

        Routines.Resume(FramePoint.AfterFrameSteps);
        _mainThread.RunPosted();

        PerGame<TweenRunner>.Of(this).Advance(Clock.Delta, Clock.RealDelta);
        PerGame<Roster<Animator>>.Of(this).Advance(Clock);

        LifeCycle.RunLateSteps();
        PerGame<Roster<Effect>>.Of(this).Advance(Clock);
        Cameras.Run();
        LifeCycle.RunViewedSteps();

        LifeCycle.DestroyDoomed();
        Layout.RebuildDirty();

        picture?.Fill();
        Routines.Resume(FramePoint.EndOfFrame);
        Playback.Publish();
    }

    /// <summary>
    /// Fills a picture of the game as it stands, as the given quality level draws it, whichever is chosen, and runs
    /// nothing: a renderer can make ready behind a cover what each level will need.
    /// </summary>
    public void Depict(DrawList picture, QualityLevel level)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Enter();
        picture.Fill(level);
    }

    /// <summary>Makes this the <see cref="Current"/> game, for a thread that runs several by turns.</summary>
    public void Enter()
    {
        if (Ambient.Value != this)
            Ambient.Value = this;
        _mainThread.Claim();
    }

    /// <summary>Runs an action on the main thread during the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _mainThread.Post(static state => ((Action)state!)(), action);

    /// <summary>The quit path: announces the end, destroys every object and releases what the game holds.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;

        _disposed = true;
        Enter();
        Application.AnnounceQuit();
        Scenes.UnloadAll();
        Scopes.Dispose();
        Scenes.Persistent.DestroyObjects();
        Physics.Dispose();
        State.Dispose();

        SynchronizationContext.SetSynchronizationContext(_outerContext is MainThread ? null : _outerContext);
        Ambient.Value = null;
    }

    private void Boot()
    {
        Resources.LoadEssentials();
        RunHooks(Definition.BeforeFirstScene);
        Scopes.BuildApplicationScope(Definition.ApplicationScope);
        Scenes.LoadFirst(Definition.Scenes[0]);
        RunHooks(Definition.AfterFirstScene);
        Scopes.InitializeNew();
    }

    private static void RunHooks(IEnumerable<Action> hooks)
    {
        foreach (var hook in hooks)
            Guard.Run(hook);
    }
}
