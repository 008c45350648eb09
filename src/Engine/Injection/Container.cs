using System.Collections.Concurrent;
using System.Reflection;
using Autofac;

namespace Engine;

/// <summary>
/// Hands out services: to constructors, and to every method named <c>Construct</c>, base classes first. Services that
/// need each other take at least one side through <c>Construct</c>. A service can ask for its container too.
/// </summary>
public sealed class Container
{
    private const string InjectionMethod = "Construct";

    private static readonly ConcurrentDictionary<Type, (MethodInfo Method, Type[] Needs)[]> InjectionMethods = new();

    private readonly IReadOnlyList<Binding> _bindings;
    private readonly ILifetimeScope _scope;
    private IInitializable[] _uninitialized = [];
    private ITickable[] _tickables = [];
    private IDisposable[] _disposables = [];

    internal Container(Container? parent, IEnumerable<IInstaller> installers)
    {
        var bindings = new Bindings();
        foreach (var installer in installers)
        {
            parent?.Inject(installer);
            installer.InstallBindings(bindings);
        }

        _bindings = bindings.All;
        _scope = parent is null ? BuildRoot() : parent._scope.BeginLifetimeScope(Register);
    }

    /// <summary>The application-wide container of the running game.</summary>
    public static Container Application => GameHost.Current.Scopes.Application;

    public T Resolve<T>() where T : notnull => _scope.Resolve<T>();

    /// <summary>Makes a new instance of a class that need not be bound, through its constructor with most parameters.</summary>
    /// <param name="leading">The constructor's first arguments; services fill the rest.</param>
    public T Create<T>(params object[] leading) where T : class
    {
        var constructor = typeof(T).GetConstructors().MaxBy(candidate => candidate.GetParameters().Length)
            ?? throw new InvalidOperationException($"{typeof(T).Name} has no public constructor.");
        object[] arguments = [.. leading, .. ResolveAll(Needs(constructor)[leading.Length..])];
        var instance = (T)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
        Inject(instance);
        return instance;
    }

    /// <summary>Makes a template's objects and injects all their components before any is created.</summary>
    public SceneObject Create(Template template, Placement placement = default) => template.Make(placement, this).Root;

    /// <inheritdoc cref="Create(Template, Placement)"/>
    public T Create<T>(Template<T> template, Placement placement = default) where T : Component =>
        (T)template.Make(placement, this).Main;

    /// <summary>Injects an object, or all components in a scene object's tree. No component is injected twice.</summary>
    public void Inject(object target)
    {
        switch (target)
        {
            case SceneObject root:
                root.GetAllInChildren<Component>(includeInactive: true).ForEach(Inject);
                return;
            case Component { IsInjected: true }:
                return;
            case Component component:
                component.IsInjected = true;
                break;
        }

        foreach (var (method, needs) in InjectionMethods.GetOrAdd(target.GetType(), FindInjectionMethods))
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, ResolveAll(needs), null);
    }

    /// <summary>Creates the services that are due at start or have a role.</summary>
    internal void Start()
    {
        foreach (var existing in _bindings.Select(binding => binding.Instance).OfType<object>())
            Inject(existing);
        foreach (var binding in _bindings.Where(binding => binding.IsEager))
            InstanceOf(binding);
        _uninitialized = Enrolled<IInitializable>();
        _tickables = Enrolled<ITickable>();
        _disposables = Enrolled<IDisposable>();
    }

    internal void Initialize()
    {
        var services = _uninitialized;
        _uninitialized = [];
        foreach (var service in services)
            Guard.Run(service.Initialize);
    }

    internal void Tick()
    {
        foreach (var service in _tickables)
            Guard.Run(static service => service.Tick(), service);
    }

    internal void Dispose()
    {
        foreach (var service in Enumerable.Reverse(_disposables))
            Guard.Run(service.Dispose);
        _scope.Dispose();
    }

    private static Type[] Needs(MethodBase method) => [.. method.GetParameters().Select(parameter => parameter.ParameterType)];

    private static (MethodInfo, Type[])[] FindInjectionMethods(Type type)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var own = type.GetMethods(Own)
            .Where(method => method.Name == InjectionMethod && method.GetBaseDefinition().DeclaringType == type)
            .Select(method => (method, Needs(method)));
        return type.BaseType is { } inherited ? [.. FindInjectionMethods(inherited), .. own] : [.. own];
    }

    private IContainer BuildRoot()
    {
        var builder = new ContainerBuilder();
        Register(builder);
        return builder.Build();
    }

    private void Register(ContainerBuilder builder)
    {
        builder.RegisterInstance(this).ExternallyOwned();
        foreach (var binding in _bindings)
        {
            // Disposal is a role that a binding has to ask for, so Autofac owns nothing.
            if (binding.Instance is { } instance)
            {
                builder.RegisterInstance(instance).As(binding.Services).ExternallyOwned();
            }
            else
            {
                builder.RegisterType(binding.Type).As(binding.Services).Keyed<object>(binding)
                    .SingleInstance().ExternallyOwned().OnActivated(made => Inject(made.Instance));
            }
        }
    }

    private object InstanceOf(Binding binding) => binding.Instance ?? _scope.ResolveKeyed<object>(binding);

    private TRole[] Enrolled<TRole>() => [.. _bindings.Where(binding => binding.Has<TRole>()).Select(InstanceOf).Cast<TRole>()];

    private object[] ResolveAll(Type[] needs) => Array.ConvertAll(needs, _scope.Resolve);
}
