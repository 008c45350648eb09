/*
 * Holds four edge widths and answers per axis what LineLayout needs to offset and size its
 * children.
 */
namespace Engine.UI;

/// <summary>The free space inside the edges of a rectangle.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float all) : this(all, all, all, all)
    {
    }

    /// <summary>
    /// Each value counts twice: (8, 4) totals 16 horizontally and 8 vertically.
    /// </summary>
    public Padding(float horizontal, float vertical) : this(horizontal, horizontal, vertical, vertical)
    {
    }

    internal float Before(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    internal float Total(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}
