using Game.Scripts.Audio;

namespace Game.Scripts.Plants;

/// <summary>The countdown of a growing plant, in game time.</summary>
public sealed class PlantGrowing : Component
{
    private bool _isGrowing;

    public event Action? Grown;

    public event Action? StartedGrowing;

    /// <summary>In seconds; it may end a little below zero.</summary>
    public float TimeLeft { get; private set; }

    public void StartGrowing(float time)
    {
        (TimeLeft, _isGrowing) = (time, true);
        StartedGrowing?.Invoke();
    }

    public void Complete()
    {
        TimeLeft = 0f;
        FinisGrowing();
    }

    protected override void OnFrame()
    {
        if (!_isGrowing)
            return;

        TimeLeft -= Time.Delta;
        if (TimeLeft <= 0f)
            FinisGrowing();
    }

    private void FinisGrowing()
    {
        _isGrowing = false;
        SoundsController.PlaySound(FXSoundNames.PlantFinished);
        Grown?.Invoke();
    }
}
