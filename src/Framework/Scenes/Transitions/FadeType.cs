namespace QOR;

public enum FadeType
{
    /// <summary>The whole cover fades in and out.</summary>
    Standard,

    /// <summary>The cover's image grows over the screen.</summary>
    FillAmount,
    Animation,
}
