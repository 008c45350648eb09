namespace QOR;

/// <summary>The project's settings for one stream group.</summary>
/// <param name="isMusicLike">The group counts as music and plays on through scene transitions.</param>
/// <param name="isSoloGroup">The first value of the group's solo switch.</param>
/// <param name="volume_multiplier">A fixed factor on every source of the group.</param>
public readonly record struct AudioGroupSettings(bool isMusicLike, bool isSoloGroup, float volume_multiplier)
{
    public const int FX = 0;
    public const int VOICE = 1;
    public const int MUSIC = 2;

    public static string GetDefaultNameGroup(int index) => index switch
    {
        FX => nameof(FX),
        VOICE => nameof(VOICE),
        MUSIC => nameof(MUSIC),
        _ => $"Id {index}",
    };
}
