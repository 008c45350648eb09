namespace QOR.Audio;

/// <summary>The stream groups that the game knows by name. The value is the group's index in the project settings.</summary>
public enum StreamGroup
{
    FX = AudioGroupSettings.FX,
    VOICE = AudioGroupSettings.VOICE,
    MUSIC = AudioGroupSettings.MUSIC,
}

/// <summary>Marks a designer's value as the index of a stream group.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AudioGroupIndexAttribute : Attribute;

public static class AudioHandlerExtensions
{
    public static AudioHandler Group(this AudioHandler handler, StreamGroup group) => handler.Group((int)group);

    public static AudioHandler SetGroup(this AudioHandler handler, StreamGroup group) => handler.Group(group);

    public static AudioStreamContainer? Container(this StreamGroup type) => AudioControllerBase.GetGroup((int)type);
}

/// <summary>Questions about a stream group.</summary>
public static class Common
{
    public static bool IsMusicLikeGroup(StreamGroup group) => group.Container()?.IsMusicLike() ?? false;

    /// <summary>Whether the player has muted sounds of this group's kind: music or effects.</summary>
    public static bool IsGroupSettingsMuted(StreamGroup group) =>
        (IsMusicLikeGroup(group) ? StreamGroup.MUSIC : StreamGroup.FX).Container()?.IsMuted() ?? false;

    public static float GetGroupVolume(StreamGroup group) => group.Container()?.Volume ?? 0f;

    public static bool IsSoloGroup(StreamGroup group) => group.Container()?.Solo ?? false;
}
