using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Nonogram;

/// <summary>Taps fill and clear cells until the blocks in each row and column are those of its clue. A line that is right locks.</summary>
public sealed class MoxPicrossMinigame : Puzzle, IValidated
{
    /// <summary>More lines than this would not leave a cell big enough for a finger.</summary>
    public const int MostLines = 25;

    // Clues that a person can settle by reasoning need few guesses; this bounds the time a board's check takes.
    private const int MostGuesses = 1000;

    /// <summary>Marks the top left cell; the cells are made beside it.</summary>
    public SceneObject startPosition = null!;

    public float cellDistanceHorizontal;
    public float cellDistanceVertical;
    public float cellSize;
    public CellNumber[] rowNumbers = [];
    public CellNumber[] colNumbers = [];
    public SceneObject? resetButton;
    public int layerOrder;

    /// <summary>Without one, the cells are drawn in the board's layer.</summary>
    public string sortingLayer = "";

    /// <summary>A cleared cell shows <see cref="defaultStart"/> again; otherwise it keeps its look.</summary>
    public bool setDefaultStart;

    public Sprite defaultStart = null!;
    public Sprite? select;
    public Sprite? locked;
    public Sprite? correct;
    public Sprite? wrong;
    public float wrongAnimDuration = 1.5f;
    public int wrongAnimBlink = 3;
    public MoxEventSystem onFinish = new();
    public MoxEventSystem onToggle = new();
    public MoxEventSystem onLockedTap = new();
    public MoxEventSystem onReset = new();

    private Cell[] cells = [];

    private GridShape Grid => new(rowNumbers.Length, colNumbers.Length);

    private Sprite? Cleared => setDefaultStart ? defaultStart : null;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } touched)
        {
            return;
        }

        canClick = false;
        BlockInput();
        if (touched == resetButton)
        {
            ResetGame();
        }
        else if (Array.FindIndex(cells, cell => cell.Renderer.Owner == touched) is >= 0 and var index)
        {
            OnCellClick(index);
        }
        else
        {
            Rest();
        }
    }

    public void ResetGame()
    {
        onReset.InvokeEvents();
        foreach (var cell in cells)
        {
            ChangeSprite(cell.Renderer, Cleared);
            (cell.IsFilled, cell.IsLocked, cell.Collider.Enabled) = (false, false, true);
        }

        foreach (var line in rowNumbers.Concat(colNumbers))
        {
            line.onSumUnder.InvokeEvents();
        }

        Rest();
    }

    // The cells show at once; the solution, which a hard board takes a while to find, is searched for off the frame and known a few frames later.
    protected override void Start()
    {
        cells = [.. Enumerable.Range(0, Grid.Count).Select(index => MakeCell(Grid.Row(index), Grid.Column(index)))];
        var (rowClues, columnClues) = (Clues(rowNumbers), Clues(colNumbers));
        Play(TakeSolution(Operation.InBackground(() => NonogramSolver.Solve(rowClues, columnClues))));
    }

    private IEnumerator<Wait> TakeSolution(Operation<bool[]?> search)
    {
        yield return Wait.For(search);
        if (search.Result is not { } solution)
        {
            Log.Error($"MOX: The clues of {Owner.Path} have no solution.");
            yield break;
        }

        foreach (var (cell, filled) in cells.Zip(solution))
        {
            cell.BelongsFilled = filled;
        }

        // Lines that the player has already filled right lock now, as they would have at the tap.
        foreach (var line in Enumerable.Range(0, Grid.Rows).Select(Grid.CellsOfRow).Concat(Enumerable.Range(0, Grid.Columns).Select(Grid.CellsOfColumn)))
        {
            var lineCells = CellsOf(line);
            if (lineCells.Exists(cell => cell.IsFilled))
            {
                LockIfRight(lineCells);
            }
        }
    }

    private Cell MakeCell(int row, int column)
    {
        var pitch = defaultStart.Size + new Vector2(cellDistanceHorizontal, cellDistanceVertical);
        var made = new SceneObject($"[{row},{column}]", startPosition.Parent)
        {
            LocalPosition = startPosition.LocalPosition + (pitch * new Vector2(column, -row)).WithZ(),
        };
        var board = Owner.GetInChildren<Renderer>();
        var renderer = made.Add<SpriteRenderer>();
        (renderer.Order, renderer.Material) = (layerOrder, board?.Material);
        renderer.SortingLayer = sortingLayer.Length > 0 ? sortingLayer : (board ?? renderer).SortingLayer;
        ChangeSprite(renderer, defaultStart);
        return new Cell(renderer, made.Add<BoxCollider>(box => box.Size = defaultStart.Size));
    }

    private void ChangeSprite(SpriteRenderer renderer, Sprite? sprite)
    {
        if (sprite is not null)
        {
            renderer.Sprite = sprite;
            renderer.Owner.LocalScale = (new Vector2(cellSize) / sprite.Size).WithZ(1);
        }
    }

    private void OnCellClick(int index)
    {
        var cell = cells[index];
        if (cell.IsLocked)
        {
            onLockedTap.InvokeEvents();
            Play(WrongAnimation(cell.Renderer));
            return;
        }

        cell.IsFilled = !cell.IsFilled;
        ChangeSprite(cell.Renderer, cell.IsFilled ? select : Cleared);
        onToggle.InvokeEvents();
        var (row, column) = LockLinesThrough(index);
        if (MeetsEveryClue())
        {
            UnblockInput();
            onFinish.InvokeEvents();
            ReportWin();
            return;
        }

        Rest();
        rowNumbers[Grid.Row(index)].Count(row.Count(each => each.IsFilled));
        colNumbers[Grid.Column(index)].Count(column.Count(each => each.IsFilled));
    }

    // Any grid whose lines all read as their clues is a solution, whether or not it is the one that was found first.
    private bool MeetsEveryClue() =>
        Enumerable.Range(0, Grid.Rows).All(row => rowNumbers[row].IsMetBy(Grid.CellsOfRow(row).Select(cell => cells[cell].IsFilled)))
        && Enumerable.Range(0, Grid.Columns).All(column => colNumbers[column].IsMetBy(Grid.CellsOfColumn(column).Select(cell => cells[cell].IsFilled)));

    void IValidated.Validate()
    {
        if (rowNumbers.Length is 0 or > MostLines || colNumbers.Length is 0 or > MostLines)
        {
            throw new ContentException($"a nonogram has from 1 to {MostLines} rows and columns, not {rowNumbers.Length} by {colNumbers.Length}");
        }

        foreach (var (line, index, length) in rowNumbers.Select((line, index) => (line, $"row {index}", colNumbers.Length))
            .Concat(colNumbers.Select((line, index) => (line, $"column {index}", rowNumbers.Length))))
        {
            line.Validate(index, length);
        }

        var (filledByRows, filledByColumns) = (rowNumbers.Sum(line => line.Blocks.Sum()), colNumbers.Sum(line => line.Blocks.Sum()));
        if (filledByRows != filledByColumns)
        {
            throw new ContentException($"the row clues fill {filledByRows} cells and the column clues {filledByColumns}");
        }
    }

    // Whether the clues have exactly one solution takes up to a second to settle, which no room's load may wait for.
    void IValidated.ValidateDeeply()
    {
        var found = 0;
        try
        {
            found = NonogramSolver.Solutions(Clues(rowNumbers), Clues(colNumbers), MostGuesses).Take(2).Count();
        }
        catch (InvalidOperationException)
        {
            throw new ContentException("the clues of this nonogram cannot be settled without endless guessing");
        }

        if (found != 1)
        {
            throw new ContentException(found == 0 ? "the clues of this nonogram have no solution" : "the clues of this nonogram have more than one solution");
        }
    }

    private static int[][] Clues(CellNumber[] lines) => [.. lines.Select(line => line.Blocks)];

    private (List<Cell> Row, List<Cell> Column) LockLinesThrough(int index)
    {
        var (row, column) = (CellsOf(Grid.CellsOfRow(Grid.Row(index))), CellsOf(Grid.CellsOfColumn(Grid.Column(index))));
        LockIfRight(row);
        LockIfRight(column);
        return (row, column);
    }

    private List<Cell> CellsOf(IEnumerable<int> line) => [.. line.Select(index => cells[index])];

    private void LockIfRight(List<Cell> line)
    {
        foreach (var cell in line.TrueForAll(each => each.IsRight) ? line : [])
        {
            (cell.IsLocked, cell.Collider.Enabled) = (!cell.IsFilled, !cell.IsFilled);
            ChangeSprite(cell.Renderer, cell.IsFilled ? correct : locked);
        }
    }

    private IEnumerator<Wait> WrongAnimation(SpriteRenderer renderer)
    {
        if (wrong is not null)
        {
            var look = renderer.Sprite;
            ChangeSprite(renderer, wrong);
            yield return Motion.Over(wrongAnimDuration, t => renderer.Alpha = 1 - MathF.Abs(Scalar.Repeat(t * wrongAnimBlink, 1) * 2 - 1));
            ChangeSprite(renderer, look);
            renderer.Alpha = 1;
        }

        Rest();
    }

    /// <summary>A line's clue, and what happens when more of its cells are filled than the clue allows, and no longer.</summary>
    public sealed class CellNumber
    {
        [Shorthand] public int[] number = [];
        public MoxEventSystem onSumOver = new();
        public MoxEventSystem onSumUnder = new();

        private bool isOverSum;

        /// <summary>The lengths of the line's blocks; a clue of a single 0, as published boards write it, is an empty line.</summary>
        internal int[] Blocks => number is [0] ? [] : number;

        /// <summary>The blocks of filled cells in the line are those of the clue.</summary>
        internal bool IsMetBy(IEnumerable<bool> line) =>
            string.Concat(line.Select(filled => filled ? '#' : ' ')).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(run => run.Length).SequenceEqual(Blocks);

        internal void Validate(string line, int length)
        {
            if (Array.Exists(Blocks, block => block < 1))
            {
                throw new ContentException($"the clue [{string.Join(", ", number)}] of {line} has a block shorter than 1; an empty line is [] or [0]");
            }

            if (Blocks.Sum() + Blocks.Length - 1 > length)
            {
                throw new ContentException($"the clue [{string.Join(", ", number)}] of {line} needs {Blocks.Sum() + Blocks.Length - 1} cells, and the line has {length}");
            }
        }

        internal void Count(int filled)
        {
            if (filled > Blocks.Sum() != isOverSum)
            {
                isOverSum = !isOverSum;
                (isOverSum ? onSumOver : onSumUnder).InvokeEvents();
            }
        }
    }

    private sealed record Cell(SpriteRenderer Renderer, Collider Collider)
    {
        /// <summary>Unknown until the search has found the solution.</summary>
        public bool? BelongsFilled { get; set; }

        public bool IsFilled { get; set; }
        public bool IsLocked { get; set; }
        public bool IsRight => IsFilled == BelongsFilled;
    }
}
