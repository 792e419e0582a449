using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.Helpers;

namespace Quillmere.Game.Puzzles.Boards.Swapping;

/// <summary>
/// Each piece has two values, such as a colour and a shape. A selected piece may trade places with any of the eight around it that shares one,
/// until every cell holds its correct pair.
/// </summary>
public sealed class MoxGridNeighbourSwap : Puzzle
{
    private const float Seconds = 0.3f;

    /// <summary>The rows from the top; they may differ in length.</summary>
    public List<Row> row = [];

    public MoxEventSystem onSelect = new();
    public MoxEventSystem onSwap = new();
    public MoxEventSystem finish = new();

    /// <summary>The piece chosen first.</summary>
    [NotAuthored] public SelectableObject? selectedObject;

    public MoxGridNeighbourSwap() => canPlay = false;

    protected override MoxEventSystem FinishEvents => finish;

    private IEnumerable<(SelectableObject Cell, int Row, int Column)> Cells =>
        row.SelectMany((line, i) => line.column.Select((each, j) => (each.selectableObject, i, j)));

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!canPlay || Cells.FirstOrDefault(each => each.Cell.selectable == hitObject.Object) is not ({ } tapped, var i, var j))
        {
            return;
        }

        var (first, isPartner) = (selectedObject, tapped.glow.ActiveSelf);
        selectedObject = first is null ? tapped : null;
        DisableSelections();
        if (first is not null && isPartner)
        {
            Exchange(first, tapped);
            return;
        }

        onSelect.InvokeEvents();
        if (first is null)
        {
            CheckForNeighbors(i, j);
        }
    }

    /// <summary>Shows a selection: the cell's piece pulses and its partners glow.</summary>
    public void CheckForNeighbors(int i, int j)
    {
        DisableSelections();
        var chosen = row[i].column[j].selectableObject;
        chosen.Piece?.Get<MOXWaver>()?.Play();
        // The column to the right is bounded by the selected cell's own row, in the rows above and below too.
        var rightmost = Math.Min(j + 1, row[i].column.Count - 1);
        foreach (var (cell, _, _) in Cells.Where(each => Math.Max(Math.Abs(each.Row - i), Math.Abs(each.Column - j)) == 1 && each.Column <= rightmost))
        {
            cell.glow.SetActive(cell.current_A == chosen.current_A || cell.current_B == chosen.current_B);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Initialise();
    }

    // Runs on every enable; a piece or glow that has its pulse already keeps it.
    private void Initialise()
    {
        foreach (var (cell, i, j) in Cells)
        {
            cell.Describe();
            (cell.correctCombination, cell.positionInGrid) = ($"{cell.correct_A} / {cell.correct_B}", new Vector2(i, j));
            if (cell.Piece is { } piece && !piece.Has<MOXWaver>())
            {
                piece.Add<MOXWaver>(pulse => (pulse.playOnStart, pulse.period, pulse.scale, pulse.scaleX, pulse.scaleY) = (false, Seconds, new(1.1f), true, true));
            }

            if (!cell.glow.Has<MOXWaver>())
            {
                cell.glow.Add<MOXWaver>(pulse => pulse.alpha = true);
            }
        }
    }

    private void DisableSelections()
    {
        foreach (var (cell, _, _) in Cells)
        {
            cell.glow.SetActive(false);
            cell.Piece?.Get<MOXWaver>()?.Stop();
            cell.Piece?.LocalScale = Vector3.One;
        }
    }

    private void Exchange(SelectableObject a, SelectableObject b)
    {
        (a.current_A, a.current_B, a.glow, b.current_A, b.current_B, b.glow) = (b.current_A, b.current_B, b.glow, a.current_A, a.current_B, a.glow);
        a.Describe();
        b.Describe();
        onSwap.InvokeEvents();
        foreach (var (piece, to) in new[] { (a.Piece, b), (b.Piece, a) })
        {
            if (piece is not null)
            {
                Play(Motion.MoveInto(piece, to.selectable, Seconds));
            }
        }

        if (Cells.All(each => each.Cell.current_A == each.Cell.correct_A && each.Cell.current_B == each.Cell.correct_B))
        {
            ReportWin();
            finish.InvokeEvents();
        }
    }

    /// <summary>One row of cells.</summary>
    public sealed class Row
    {
        public List<Colum> column = [];
    }

    /// <summary>One place in a row.</summary>
    public sealed class Colum
    {
        public SelectableObject selectableObject = new();
    }

    /// <summary>A cell, whose first child is its piece. The glow is a child of the piece, and travels with it.</summary>
    public sealed class SelectableObject
    {
        public SceneObject selectable = null!;
        public SceneObject glow = null!;
        public string current_A = "";
        public string current_B = "";
        public string correct_A = "";
        public string correct_B = "";

        /// <summary>The values held now and the values wanted, as "A / B", and the cell's row and column.</summary>
        public string nowHolding = "";

        public string correctCombination = "";
        public Vector2 positionInGrid;

        internal void Describe() => nowHolding = $"{current_A} / {current_B}";

        internal SceneObject? Piece => selectable.Children.FirstOrDefault();
    }
}
