using Engine.UI;

namespace QOR.ADS;

/// <summary>
/// A house advert that has the screen and the input to itself until it has run its time or is closed. The game stands
/// still behind it, as a phone holds a game still behind an advert's own screen.
/// </summary>
public sealed class FullScreenAdvert : HouseAdvert
{
    private const float RewardedSeconds = 3f;
    private const float InterstitialSeconds = 4f;

    private Action<bool>? _ended;
    private float _seconds;
    private float _watched;
    private float _scaleBefore = 1f;

    public required Button CloseButton { get; init; }

    public required Image Progress { get; init; }

    /// <summary>What only a rewarded advert shows.</summary>
    public required SceneObject RewardNotice { get; init; }

    /// <param name="rewarded">Whether watching earns something.</param>
    /// <param name="ended">Told whether the advert ran to its end.</param>
    internal void Play(bool rewarded, Action<bool> ended)
    {
        (_ended, _watched, _seconds) = (ended, 0f, rewarded ? RewardedSeconds : InterstitialSeconds);
        RewardNotice.SetActive(rewarded);
        Progress.FillAmount = 0f;
        CloseButton.Clicked += () => End(watched: false);
        EventSystem.LetGoEverywhere();
        Input.IsWithheld = true;
        _scaleBefore = Time.Scale > 0f ? Time.Scale : 1f;
        Time.Scale = 0f;
    }

    protected override void OnFrame()
    {
        // Whoever sets the scale meanwhile, a pause that is lifted for one, sets it for after the advert.
        if (Time.Scale > 0f)
            (_scaleBefore, Time.Scale) = (Time.Scale, 0f);

        // Counted frame by frame, each for at most the little that a frame may take: a stall while the advert was being
        // put up, or while the program was held still, showed nothing and so earns nothing.
        _watched += Time.RealDelta;
        var share = _watched / _seconds;
        Progress.FillAmount = MathF.Min(share, 1f);
        if (share >= 1f)
            End(watched: true);
    }

    // Only when the frame is over: the click that closes the advert is not meant for the game, nor is one that comes
    // just after, aimed at the close button as the advert ended, for the button of the interface that lies under it.
    protected override void OnDestroy()
    {
        EventSystem.Uncover();
        Input.IsWithheld = Stage.Find<FullScreenAdvert>() is not null;
        Time.Scale = PauseManager.IsPaused() ? 0f : _scaleBefore;
    }

    private void End(bool watched)
    {
        Dismiss();
        _ended?.Invoke(watched);
    }
}
