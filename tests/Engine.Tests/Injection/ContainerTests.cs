/*
 * Checks the container through a small game that Start builds: one scene, Main, and an application
 * scope whose Installer binds the test's journal before the bindings of the test. Services and
 * components write a line to that journal as they are driven, and the tests compare its lines and
 * their order. A scene can add an Installer of its own, which gives it a container beside the
 * application's.
 */
namespace Engine.Tests;

public sealed class ContainerTests
{
    private readonly Journal _journal = [];

    [Fact]
    public void Roles_are_driven_in_binding_order_and_only_for_those_bound_under_them()
    {
        using var game = Start(bindings =>
        {
            bindings.BindAllAndSelf<Second>();
            // Bound as itself alone, Third is made at the start but has none of the roles, so no
            // line of it may appear.
            bindings.BindSelf<Third>().AtStart();
            bindings.BindAllAndSelf<First>();
        });

        game.RunFrames();
        // Quits before the assertion, so that the dispose lines are there to compare. They come in
        // the reverse of the binding order.
        game.Quit();

        Assert.Equal(["Second init", "First init", "Second tick", "First tick", "First dispose", "Second dispose"], _journal);
    }

    [Fact]
    public void Services_can_need_each_other_through_Construct()
    {
        using var game = Start(bindings =>
        {
            bindings.BindSelf<Hen>();
            bindings.BindSelf<Egg>();
        });

        var hen = Container.Application.Resolve<Hen>();

        Assert.Same(hen, hen.Egg.Hen);
    }

    [Fact]
    public void A_scene_has_a_container_of_its_own_that_is_ready_before_its_components_start()
    {
        using var game = Start(_ => { }, scene: () =>
        {
            // Placed before the scope on purpose: User still gets First, which is bound only by
            // the installer that follows it.
            new SceneObject("User").Add<User>();
            new SceneObject("Scope").Add(new Installer(bindings => bindings.BindAllAndSelf<First>()));
        });

        game.RunFrames();
        Stage.Load("Main");
        game.RunUntil(() => _journal.Contains("First dispose"));

        Assert.Equal(["User injected", "User created", "First init", "User started"], _journal.Take(4));
        // Loading Main again runs its builder anew, so a second container makes a second First.
        Assert.Equal(2, _journal.Count(entry => entry == "First init"));
    }

    [Fact]
    public void Signals_reach_their_subscribers_and_have_to_be_declared()
    {
        using var game = Start(bindings =>
        {
            bindings.InstallSignalBus();
            bindings.DeclareSignal<string>();
        });
        var bus = Container.Application.Resolve<SignalBus>();

        bus.Fire("unheard");
        bus.Subscribe<string>(_journal.Add);
        bus.Fire("heard");
        // This makes a new delegate, but delegates with the same target and method are equal, so
        // it takes off the one subscribed above.
        bus.Unsubscribe<string>(_journal.Add);
        bus.Fire("unheard");

        Assert.Equal(["heard"], _journal);
        // The signal type is taken from the argument. Here that is int, which was not declared,
        // while a declared signal without subscribers passes quietly.
        Assert.Throws<InvalidOperationException>(() => bus.Fire(1));
    }

    private GameDriver Start(Action<Bindings> install, Action? scene = null) => new(new GameDefinition
    {
        Scenes = [new SceneDefinition("Main", scene ?? (() => { }))],
        ApplicationScope = new Template<Installer>(() => new SceneObject("Root").Add(new Installer(bindings =>
        {
            bindings.BindInstance(_journal);
            install(bindings);
        }))),
    });

    private sealed class Journal : List<string>;

    private sealed class Installer(Action<Bindings> install) : Component, IInstaller
    {
        public void InstallBindings(Bindings bindings) => install(bindings);
    }

    /// <summary>
    /// GetType gives the derived type, so First, Second and Third sign their own lines without code
    /// of their own.
    /// </summary>
    private abstract class Service(Journal journal) : IInitializable, ITickable, IDisposable
    {
        public void Initialize() => journal.Add($"{GetType().Name} init");

        public void Tick() => journal.Add($"{GetType().Name} tick");

        public void Dispose() => journal.Add($"{GetType().Name} dispose");
    }

    private sealed class First(Journal journal) : Service(journal);

    private sealed class Second(Journal journal) : Service(journal);

    private sealed class Third(Journal journal) : Service(journal);

    private sealed class Hen(Egg egg)
    {
        public Egg Egg => egg;
    }

    private sealed class Egg
    {
        public Hen? Hen { get; private set; }

        /// <summary>
        /// Closes the circle: Hen needs an Egg to be constructed, so Egg can only be handed its Hen
        /// afterwards, through this method.
        /// </summary>
        public void Construct(Hen hen) => Hen = hen;
    }

    private sealed class User : Component
    {
        private Journal _journal = null!;

        /// <summary>
        /// Runs before OnCreate, which already writes to the journal. The First is not used; asking
        /// for it makes injection depend on the scene's container.
        /// </summary>
        public void Construct(Journal journal, First _) => (_journal = journal).Add("User injected");

        protected override void OnCreate() => _journal.Add("User created");

        protected override void OnStart() => _journal.Add("User started");
    }
}
