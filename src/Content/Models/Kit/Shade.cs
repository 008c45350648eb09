namespace SkrimboGarden.Content.Models;

/// <summary>A piece's colour from its bottom or root to its top or tip. Write one colour, or a pair.</summary>
internal readonly record struct Shade(Color Bottom, Color Top)
{
    public static implicit operator Shade(Color color) => new(color, color);

    public static implicit operator Shade((Color Bottom, Color Top) colors) => new(colors.Bottom, colors.Top);

    public Color At(int row, int rows) => Color.Lerp(Bottom, Top, (float)row / (rows - 1));
}
