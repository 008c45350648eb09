namespace Game.Scripts.Utils;

/// <summary>Waits on behalf of <see cref="BannerUtils"/> until there is a banner to follow.</summary>
public sealed class BannerRunner : Component
{
    private const float Interval = 0.5f;

    private float _timer;

    protected override void OnFrame()
    {
        _timer += Time.RealDelta;
        if (_timer < Interval)
            return;

        _timer = 0f;
        if (!BannerUtils.TryInit())
            return;
        Log.Info("[BannerRunner] BannerUtils initialized, stopping runner checks.");
        SceneObject.Destroy();
    }
}
