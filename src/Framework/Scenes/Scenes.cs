namespace QOR;

/// <summary>The scenes by id. A member's name is its scene's name.</summary>
public enum Scenes
{
    None = 0,
    MainMenu = 1,
    RateMeScene = 2,
    NewAdsDemo = 4,
    GameScene = 5,
}
