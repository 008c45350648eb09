namespace SkrimboGarden.Content.Templates;

/// <summary>The sorting orders of the game's own screen canvases, from the back.</summary>
public static class ScreenOrder
{
    public const int Hud = 0;
    public const int Window = 10;

    /// <summary>The balance stays readable while the player shops.</summary>
    public const int Coins = 15;

    /// <summary>What opens by itself, maybe over a window.</summary>
    public const int Popup = 20;

    public const int Pause = 30;
}
