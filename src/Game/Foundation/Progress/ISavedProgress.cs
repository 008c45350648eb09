namespace Game.Scripts.Infrastructure.Service;

/// <summary>A scene object that restores its state from the record when the game scene is set up.</summary>
public interface ISaveProgressReader
{
    void LoadProgress(PlayerProgress progress);
}

/// <summary>A reader that also copies its state back into the record before every save.</summary>
public interface ISavedProgress : ISaveProgressReader
{
    void UpdateProgress(PlayerProgress progress);
}
