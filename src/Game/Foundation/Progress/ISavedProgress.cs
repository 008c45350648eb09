namespace Game.Scripts.Infrastructure.Service;

/// <summary>A reader that also copies its state back into the record before every save.</summary>
public interface ISavedProgress : ISaveProgressReader
{
    void UpdateProgress(PlayerProgress progress);
}
