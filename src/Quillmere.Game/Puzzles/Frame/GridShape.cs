namespace Quillmere.Game.Puzzles.Frame;

/// <summary>The rows and columns of a board whose cells are listed row by row, from the top left.</summary>
public readonly record struct GridShape(int Rows, int Columns)
{
    public int Count => Rows * Columns;

    public int Row(int cell) => cell / Columns;

    public int Column(int cell) => cell % Columns;

    /// <summary>The row and column of every cell, row by row.</summary>
    public IEnumerable<(int Row, int Column)> Cells()
    {
        var columns = Columns;
        return Enumerable.Range(0, Count).Select(cell => (cell / columns, cell % columns));
    }

    /// <summary>The cell at a row and column, or -1 off the board.</summary>
    public int At(int row, int column) => row >= 0 && row < Rows && column >= 0 && column < Columns ? row * Columns + column : -1;

    /// <summary>The cell so many rows down and columns to the right of another, or -1 off the board.</summary>
    public int Beside(int cell, int down, int right) => At(Row(cell) + down, Column(cell) + right);

    public IEnumerable<int> CellsOfRow(int row) => Enumerable.Range(row * Columns, Columns);

    public IEnumerable<int> CellsOfColumn(int column) => Enumerable.Sequence(column, Count - 1, Columns);

    public bool AreNeighbours(int a, int b) => Math.Abs(Row(a) - Row(b)) + Math.Abs(Column(a) - Column(b)) == 1;

    /// <summary>The cells that share an edge with one: above, left, right, below.</summary>
    public IEnumerable<int> Neighbours(int cell) =>
        new[] { Beside(cell, -1, 0), Beside(cell, 0, -1), Beside(cell, 0, 1), Beside(cell, 1, 0) }.Where(each => each >= 0);
}
