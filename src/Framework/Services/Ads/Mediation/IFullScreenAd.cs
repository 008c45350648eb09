namespace QOR.ADS;

/// <summary>A show ends in either <see cref="ShowFailed"/> or <see cref="Closed"/>, and never within the call.</summary>
public interface IFullScreenAd : IAdSource
{
    event Action<string>? ShowFailed;

    /// <summary>A rewarded advert has earned its reward.</summary>
    event Action? Completed;

    event Action? Closed;

    void Show();
}
