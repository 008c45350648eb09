namespace Engine.UI;

/// <summary>Places its children in cells of one size, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100f);

    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>The cells in a row; when unset, as many as the width holds.</summary>
    public int? Columns { get; set => Change(ref field, value); }

    private int CellsInRow =>
        Math.Max(1, Columns ?? (int)((Room(Axis.Horizontal) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    internal override LayoutWish Measure(Axis axis)
    {
        var length = Extent(axis, Members().Length) + Padding.Total(axis);
        var canNarrow = axis == Axis.Horizontal && Columns is null;
        return new LayoutWish(canNarrow ? MathF.Min(length, CellSize.X + Padding.Total(axis)) : length, length, 0f);
    }

    internal override void Arrange(Axis axis)
    {
        var members = Members();
        var (start, columns) = (AlignedStart(axis, Extent(axis, members.Length)), CellsInRow);
        for (var i = 0; i < members.Length; i++)
        {
            var cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(members[i], axis, start + cell * (CellSize + Spacing).On(axis), CellSize.On(axis));
        }
    }

    // A row counts as full even when it is not, so that the cells stay put as the grid fills up.
    private float Extent(Axis axis, int count)
    {
        var cells = axis == Axis.Horizontal ? CellsInRow : (count + CellsInRow - 1) / CellsInRow;
        return MathF.Max(0f, cells * (CellSize + Spacing).On(axis) - Spacing.On(axis));
    }
}
