namespace Game.Scripts.Audio;

/// <summary>Says phrases one after another, in the order asked.</summary>
public static class BasicDictor
{
    /// <returns>The phrase that is being said now, which may be an earlier one.</returns>
    public static Sound SayPhrase(string soundName, Action? callback = null)
    {
        var state = PerGame<State>.Value;
        if (state._currentPhrase is { IsPlaying: true } current)
            return current.OnComplete(() => SayPhrase(soundName, callback));

        var phrase = state._currentPhrase = SoundsController.PlayVoice(soundName);
        return callback is null ? phrase : phrase.OnComplete(callback.Invoke);
    }

    private sealed class State
    {
        public Sound? _currentPhrase;
    }
}
