using Engine.UI;

namespace SkrimboGarden.Content;

/// <summary>The game's one typeface. Even its plain weight is a bold one, to hold its own over a busy garden.</summary>
public static class GameFont
{
    public static Font Nunito { get; } = new(regular: () => Open("Nunito-Bold"), bold: () => Open("Nunito-Black"));

    private static Stream Open(string name) => typeof(GameFont).Assembly.GetManifestResourceStream($"Fonts/{name}.ttf")!;
}
