/*
 * Keeps one factory per type and gathers the progress readers and writers of them all.
 */
namespace Game.Scripts.Infrastructure.Service;

/// <summary>A factory whose products keep part of the progress.</summary>
public interface IFactory : IService, IProgressRegistry;

public sealed class FactoryContainer : IFactoryContainer, IService
{
    private readonly Dictionary<Type, IFactory> _factories = [];

    /// <summary>
    /// Built anew on each read, so a list already taken misses later factories.
    /// </summary>
    public IReadOnlyList<IFactory> Factories => [.. _factories.Values];

    public IReadOnlyList<ISaveProgressReader> ProgressReaders =>
        [.. _factories.Values.SelectMany(factory => factory.ProgressReaders)];

    public IReadOnlyList<ISavedProgress> ProgressWriters => [.. _factories.Values.SelectMany(factory => factory.SavedProgresses)];

    /// <summary>
    /// Throws when nothing was set under exactly this T; a factory set under its class is not found
    /// by its interface.
    /// </summary>
    public T Get<T>() where T : IFactory => (T)_factories[typeof(T)];

    public void Set<T>(T factory) where T : IFactory => _factories[typeof(T)] = factory;
}
