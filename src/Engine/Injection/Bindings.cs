namespace Engine;

/// <summary>The ordered list of a container's services. Each binding is one shared instance, made on first use.</summary>
public sealed class Bindings
{
    private readonly List<Binding> _all = [];
    private SignalBus? _signals;

    internal Bindings()
    {
    }

    internal IReadOnlyList<Binding> All => _all;

    /// <summary>Binds a class under one interface alone. The container drives none of its roles.</summary>
    public Binding Bind<TService, TClass>() where TClass : class, TService => Add(typeof(TClass), [typeof(TService)]);

    /// <summary>Binds a class under its own type alone. The container drives none of its roles.</summary>
    public Binding BindSelf<TClass>() where TClass : class => Bind<TClass, TClass>();

    /// <summary>Binds a class under its own type and all its interfaces, so it is initialised, ticked and disposed.</summary>
    public Binding BindAllAndSelf<TClass>() where TClass : class =>
        Add(typeof(TClass), [typeof(TClass), .. typeof(TClass).GetInterfaces()]);

    /// <summary>Binds an existing object under one type. It is injected like any other service.</summary>
    public Binding BindInstance<TService>(TService instance) where TService : class =>
        Add(instance.GetType(), [typeof(TService)], instance);

    /// <summary>Binds an existing object under all its interfaces, and so enrols it in their roles.</summary>
    public Binding BindInterfacesOf(object instance) => Add(instance.GetType(), instance.GetType().GetInterfaces(), instance);

    public void InstallSignalBus() => BindInstance(_signals = new SignalBus());

    public void DeclareSignal<TSignal>() =>
        (_signals ?? throw new InvalidOperationException("Install the signal bus before declaring signals.")).Declare<TSignal>();

    private Binding Add(Type type, Type[] services, object? instance = null)
    {
        var binding = new Binding(type, services, instance);
        _all.Add(binding);
        return binding;
    }
}

public sealed class Binding
{
    internal Binding(Type type, Type[] services, object? instance) => (Type, Services, Instance) = (type, services, instance);

    internal Type Type { get; }

    internal Type[] Services { get; }

    internal object? Instance { get; }

    internal bool IsEager { get; private set; }

    /// <summary>Creates the instance when the container starts, even if nobody asks for it.</summary>
    public void AtStart() => IsEager = true;

    internal bool Has<TRole>() => Services.Contains(typeof(TRole));
}
