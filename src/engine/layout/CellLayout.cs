namespace KJGame.Engine;

/// <summary>
/// Puts children into a grid of equal cells, row by row, or column by column when the rows are fixed.
/// </summary>
public sealed class CellLayout : Layout
{
    public Vector2 CellSize
    {
        get;
        set => SetAndRelayout(ref field, value);
    } = new(100);

    public Vector2 Spacing
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    /// <summary>A fixed number of columns; 0 for as many as fit.</summary>
    public int Columns
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    /// <summary>A fixed number of rows, for a grid that grows to the right; 0 for as many as are needed.</summary>
    public int Rows
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    internal override float Measure(Axis axis) => LengthOf(Shape(), axis) + PaddingOn(axis);

    internal override void Arrange(Axis axis)
    {
        var shape = Shape();
        var start = StartOf(axis, LengthOf(shape, axis));
        var index = 0;
        foreach (var child in Node.ChildList)
        {
            if (LayoutPass.TakesPart(child))
            {
                var cell = Rows > 0
                    ? new Vector2(index / shape.Rows, index % shape.Rows)
                    : new Vector2(index % shape.Columns, index / shape.Columns);
                child.ImposePlace(axis, start + (cell * (CellSize + Spacing)).On(axis), CellSize.On(axis));
                index++;
            }
        }
    }

    private float LengthOf((int Columns, int Rows) shape, Axis axis) =>
        MathF.Max((new Vector2(shape.Columns, shape.Rows) * (CellSize + Spacing) - Spacing).On(axis), 0);

    private (int Columns, int Rows) Shape()
    {
        var count = CountItems();
        if (Rows > 0)
        {
            return ((count + Rows - 1) / Rows, Rows);
        }

        const float Slack = 0.01f;
        var fitting = (int)((RoomOn(Axis.Horizontal) + Spacing.X + Slack) / (CellSize.X + Spacing.X));
        var columns = Columns > 0 ? Columns : Math.Clamp(fitting, 1, Math.Max(count, 1));
        return (columns, (count + columns - 1) / columns);
    }
}
