namespace QOR;

/// <summary>The application's scenes by id. The name of an id is the name of its scene.</summary>
public enum Scenes
{
    None = 0,
    MainMenu = 1,
    RateMeScene = 2,
    NewAdsDemo = 4,
    GameScene = 5,
}
