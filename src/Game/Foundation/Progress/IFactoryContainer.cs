namespace Game.Scripts.Infrastructure.Service;

/// <summary>A second source of progress readers and writers, asked before the registry.</summary>
public interface IFactoryContainer
{
    IReadOnlyList<IFactory> Factories { get; }

    IReadOnlyList<ISaveProgressReader> ProgressReaders { get; }

    IReadOnlyList<ISavedProgress> ProgressWriters { get; }

    T Get<T>() where T : IFactory;

    void Set<T>(T factory) where T : IFactory;
}
