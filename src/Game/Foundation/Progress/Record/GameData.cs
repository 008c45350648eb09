using QOR;

namespace Game.Scripts.Infrastructure;

public sealed class GameData
{
    public string SceneName { get; set; } = nameof(Scenes.GameScene);

    public bool Sound { get; set; } = true;

    public bool Music { get; set; } = true;

    public bool Vibro { get; set; } = true;

    /// <summary>How many scene switches have been asked for, over all runs.</summary>
    public int CountScene { get; set; }

    public bool AutoCollect { get; set; }

    public bool RateGame { get; set; }

    public int RateGameStar { get; set; }

    public bool RateMeShowed { get; set; }
}
