namespace Game.Scripts.Audio;

/// <summary>A designer's asset for sound names. It holds none: the game's are in <see cref="FXSoundNames"/>.</summary>
public sealed record SoundNameBank(SoundData SoundData);

public sealed record SoundData;
