using Engine.UI;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>The game's own full-screen cover. It fades in real time, and a new fade takes over from a running one.</summary>
public sealed class FakeFadeScreen : Component
{
    private int _fadeCount;

    public event Action? OnFadeReady;

    public event Action? OnFadeIn;

    public required CanvasGroup CanvasGroup { get; init; }

    public float FadeOutDuration { get; init; } = 0.5f;

    public float FadeInDuration { get; init; } = 0.5f;

    public async Task FadeIn()
    {
        SceneObject.SetActive(true);
        if (await FadeTo(1f, FadeInDuration))
            OnFadeIn?.Invoke();
    }

    public async Task FadeOut()
    {
        Log.Info("[FadeService] FadeOut");
        if (!await FadeTo(0f, FadeOutDuration))
            return;

        SceneObject.SetActive(false);
        Log.Info("[FadeService] Uncovered");
    }

    protected override void OnCreate() => OnFadeReady?.Invoke();

    /// <summary>False when a later fade has taken over.</summary>
    private async Task<bool> FadeTo(float alpha, float duration)
    {
        var fade = ++_fadeCount;
        var start = CanvasGroup.Alpha;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.RealDelta;
            CanvasGroup.Alpha = Maths.Lerp(start, alpha, elapsed / duration);
            await Wait.NextFrame;
            if (fade != _fadeCount)
                return false;
        }

        CanvasGroup.Alpha = alpha;
        return true;
    }
}
