using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Infrastructure.States;
using QOR;
using SkrimboGarden.Content;

namespace SkrimboGarden.Testing;

/// <summary>The real game, from its real start-up, with only the clock, the devices and the data folder replaced.</summary>
public sealed class Playthrough : GameDriver
{
    private Playthrough(Func<GamePlatform, GamePlatform>? configure) : base(SkrimboGardenGame.Definition, configure)
    {
    }

    public Player Player => field ??= new Player(this);

    public PlayerProgress Progress => Get<IPlayerProgressService>().Progress;

    /// <summary>Whether the level is set up and nothing covers it any more.</summary>
    public bool IsPlayable =>
        Get<IGameStateMachine>().IsPlaying && !SceneLoaderBase.IsLoadingLevel() && Stage.Find<FakeFadeScreen>() is null;

    /// <summary>A game that has only just been started.</summary>
    public static Playthrough Launch(Func<GamePlatform, GamePlatform>? configure = null) => new(configure);

    /// <summary>A new game with the tutorial done, at the moment the player gets control.</summary>
    public static Playthrough NewGame(Func<GamePlatform, GamePlatform>? configure = null)
    {
        var game = Launch(configure);

        // The record is replaced on the way, some frames before the level reads it.
        game.RunUntil(() =>
        {
            game.Progress.TutorialData.Completed = true;
            return game.IsPlayable;
        });
        return game;
    }

    /// <summary>A new game as a player first meets it, with the tutorial at its first step.</summary>
    public static Playthrough Newcomer(Func<GamePlatform, GamePlatform>? configure = null)
    {
        var game = Launch(configure);
        game.RunUntilPlayable();
        return game;
    }

    public T Get<T>() where T : notnull => Container.Application.Resolve<T>();

    public void RunUntilPlayable() => RunUntil(() => IsPlayable);

    /// <summary>Sets the game scene up a second time in the same run.</summary>
    public void ReloadScene()
    {
        var lane = Player.Lanes[0];
        Get<ISceneLoaderService>().RestartScene();
        RunUntil(() => lane.IsDestroyed);
        RunUntilPlayable();
    }

    public override void QuitAndRestart(TimeSpan away = default)
    {
        base.QuitAndRestart(away);
        RunUntilPlayable();
    }
}
