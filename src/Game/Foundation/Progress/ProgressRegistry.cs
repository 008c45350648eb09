namespace Game.Scripts.Infrastructure.Service;

/// <summary>The scene objects that keep part of the progress, in the order in which they were added.</summary>
public interface IProgressRegistry
{
    List<ISaveProgressReader> ProgressReaders { get; }

    List<ISavedProgress> SavedProgresses { get; }

    void Cleanup();

    void Add(ISaveProgressReader progressReader);
}

public sealed class ProgressRegistry : IProgressRegistry
{
    public List<ISaveProgressReader> ProgressReaders => Living(field ??= []);

    public List<ISavedProgress> SavedProgresses => Living(field ??= []);

    public void Cleanup()
    {
        ProgressReaders.Clear();
        SavedProgresses.Clear();
    }

    public void Add(ISaveProgressReader progressReader)
    {
        ProgressReaders.Add(progressReader);
        if (progressReader is ISavedProgress writer)
            SavedProgresses.Add(writer);
    }

    // A destroyed slot would write itself into the record as empty.
    private static List<T> Living<T>(List<T> entries)
    {
        entries.RemoveAll(entry => entry is IDestructible { IsDestroyed: true });
        return entries;
    }
}
