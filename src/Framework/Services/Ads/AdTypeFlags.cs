/*
 * Each advert type has its own bit, so Everything equals 15.
 */
namespace QOR;

[Flags]
public enum AdTypeFlags
{
    None = 0,

    /// <summary>The banner.</summary>
    Small = 1,
    Interstitial = 2,
    Rewarded = 4,
    AppOpen = 8,
    Everything = Small | Interstitial | Rewarded | AppOpen,
}
