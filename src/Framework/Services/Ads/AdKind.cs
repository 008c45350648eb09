namespace QOR;

/// <summary>The kind of one advert. The names are part of stored keys.</summary>
public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
    Native,
    None,
}
