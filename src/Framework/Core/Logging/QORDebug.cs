namespace QOR;

/// <summary>The categories of the framework's log: <c>QORDebug.Audio.Log("...")</c>.</summary>
public enum QORDebug
{
    Game = 0,
    ADS = 1,
    Audio = 2,
    Analytics = 3,
    AssetBundles = 4,
    SceneLoader = 6,
    Localization = 7,
}
