namespace Game.Scripts.Infrastructure.Service;

/// <summary>A factory whose products keep part of the progress.</summary>
public interface IFactory : IService, IProgressRegistry;

/// <summary>A second source of progress readers and writers, asked before the registry.</summary>
public interface IFactoryContainer
{
    IReadOnlyList<IFactory> Factories { get; }

    IReadOnlyList<ISaveProgressReader> ProgressReaders { get; }

    IReadOnlyList<ISavedProgress> ProgressWriters { get; }

    T Get<T>() where T : IFactory;

    void Set<T>(T factory) where T : IFactory;
}

public sealed class FactoryContainer : IFactoryContainer, IService
{
    private readonly Dictionary<Type, IFactory> _factories = [];

    public IReadOnlyList<IFactory> Factories => [.. _factories.Values];

    public IReadOnlyList<ISaveProgressReader> ProgressReaders =>
        [.. _factories.Values.SelectMany(factory => factory.ProgressReaders)];

    public IReadOnlyList<ISavedProgress> ProgressWriters => [.. _factories.Values.SelectMany(factory => factory.SavedProgresses)];

    public T Get<T>() where T : IFactory => (T)_factories[typeof(T)];

    public void Set<T>(T factory) where T : IFactory => _factories[typeof(T)] = factory;
}
