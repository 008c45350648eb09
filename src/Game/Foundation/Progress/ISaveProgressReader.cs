namespace Game.Scripts.Infrastructure.Service;

/// <summary>A scene object that restores its state from the record when the game scene is set up.</summary>
public interface ISaveProgressReader
{
    void LoadProgress(PlayerProgress progress);
}
