namespace Engine;

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The system's clipboard or, on a platform without one, a clipboard of the game's own.</summary>
public static class Clipboard
{
    public static string Text { get => Board.Text; set => Board.Text = value; }

    private static IClipboard Board => GameHost.Current.Platform.Clipboard ?? PerGame<OwnClipboard>.Value;

    private sealed class OwnClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
