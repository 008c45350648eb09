namespace Framework.Tests.Audio;

/// <summary>The framework in its first scene, with two steady clips: "a" lasts one second and "b" two.</summary>
internal static class AudioGame
{
    public static GameDriver Boot(Func<GamePlatform, GamePlatform>? platform = null)
    {
        var game = new FrameworkGame
        {
            Platform = platform,
            Resources = catalog => catalog
                .Add("Sounds/NonLanguage/a", () => SoundRecorder.Steady("a", 1f, level: 0.5f))
                .Add("Sounds/NonLanguage/b", () => SoundRecorder.Steady("b", 2f, level: 0.25f)),
        }.Boot();
        game.RunFrames(2);
        return game;
    }

    /// <summary>The real seconds until the condition holds.</summary>
    public static double SecondsUntil(this GameDriver game, Func<bool> condition)
    {
        var start = Time.Real;
        game.RunUntil(condition);
        return Time.Real - start;
    }
}
