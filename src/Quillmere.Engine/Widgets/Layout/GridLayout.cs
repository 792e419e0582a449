namespace Quillmere.Engine.Widgets.Layout;

/// <summary>Gives the children one size and sets them in cells from the top left: row by row, or column by column when <see cref="Rows"/> is set.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Shorthand]
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set; }

    /// <summary>Fixes the number of rows, so that the grid grows to the right.</summary>
    public int Rows { get; set; }

    private protected override Vector2 FittedAxes => Rows > 0 ? Vector2.UnitX : Vector2.UnitY;

    private Vector2 Pitch => CellSize + Spacing;

    private int CellsInLine => Rows > 0 ? Rows : Columns > 0 ? Columns : Math.Max(1, (int)((Inner.Width + Spacing.X + 0.01f) / Pitch.X));

    private protected override Vector2 Measure()
    {
        var lines = (Items.Count + CellsInLine - 1) / CellsInLine;
        return Vector2.Max(Vector2.Zero, (Cell(Math.Min(Items.Count, CellsInLine), lines) * Pitch) - Spacing);
    }

    private protected override void Place(Rect block)
    {
        var cellsInLine = CellsInLine;
        for (var i = 0; i < Items.Count; i++)
        {
            if (Items[i].Placed.Size != CellSize)
            {
                Items[i].Resize(CellSize);
            }

            var offset = (Cell(i % cellsInLine, i / cellsInLine) * Pitch) + (CellSize / 2);
            Items[i].CenterOn(new Vector2(block.X + offset.X, block.Max.Y - offset.Y));
        }
    }

    private Vector2 Cell(int inLine, int line) => Rows > 0 ? new Vector2(line, inLine) : new Vector2(inLine, line);
}
