namespace QOR;

public sealed class PauseButton : ButtonClickHandler
{
    /// <summary>The state that a click sets.</summary>
    public bool Pause { get; init; }

    public override void OnButtonClick() => PauseManager.SetPause(Pause);
}
