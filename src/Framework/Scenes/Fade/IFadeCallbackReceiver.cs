namespace QOR;

public interface IFadeCallbackReceiver
{
    /// <summary>Called before the first change of the screen.</summary>
    void OnScreenBeganToGetDark();

    void OnScreenBecameFullyVisible();
}
