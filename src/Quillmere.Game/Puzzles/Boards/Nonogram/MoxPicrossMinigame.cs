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

    /// <summary>Left for the scene's own use: a tap does not fire it.</summary>
    public MoxEventSystem onClick = new();

    public MoxEventSystem onToggle = new();
    public MoxEventSystem onLockedTap = new();
    public MoxEventSystem onReset = new();

    /// <summary>The cells by row and column, made at start.</summary>
    [NotAuthored] public Cell[,] cell = new Cell[0, 0];

    /// <summary>The cells as they were at start, which a reset restores.</summary>
    [NotAuthored] public Cell[,] cellCopy = new Cell[0, 0];

    /// <summary>How many cells differ from the solution; the board is won when a tap brings it to 0.</summary>
    [NotAuthored] public int remainingCorrectCell;

    [NotAuthored] public int remainingCorrectCellCopy;

    /// <summary>A reset may start: none is running.</summary>
    [NotAuthored] public bool canReset = true;

    // The solution is searched for off the frame; until it is known no line can lock and no tap counts.
    private bool isSolutionKnown;

    private GridShape Grid => new(rowNumbers.Length, colNumbers.Length);

    private Sprite? Cleared => setDefaultStart ? defaultStart : null;

    private IEnumerable<Cell> Cells => cell.Cast<Cell>();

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
        else if (IsHitObjCell(touched, out var at))
        {
            OnCellClick(at.row, at.col);
        }
        else
        {
            Rest();
        }
    }

    /// <summary>Whether the object is a cell, and at which row and column.</summary>
    public bool IsHitObjCell(SceneObject? touched, out Index at)
    {
        var found = Array.FindIndex([.. Cells], each => each.renderer.Owner == touched);
        at = new Index { row = found < 0 ? -1 : Grid.Row(found), col = found < 0 ? -1 : Grid.Column(found) };
        return found >= 0;
    }

    public void ResetGame()
    {
        if (!canReset)
        {
            return;
        }

        canReset = false;
        onReset.InvokeEvents();
        foreach (var each in Cells)
        {
            ChangeSprite(each.renderer, Cleared);
        }

        foreach (var line in rowNumbers.Concat(colNumbers))
        {
            line.onSumUnder.InvokeEvents();
        }

        remainingCorrectCell = remainingCorrectCellCopy;
        foreach (var (row, col) in Grid.Cells())
        {
            cell[row, col].CopyCell(cellCopy[row, col]);
            cell[row, col].renderer.Owner.Require<Collider>().Enabled = true;
        }

        canReset = true;
        Rest();
    }

    /// <summary>Shows a sprite on a cell at the cell's size; without one the cell keeps its look.</summary>
    public void ChangeSprite(SpriteRenderer renderer, Sprite? sprite)
    {
        if (sprite is not null)
        {
            renderer.Sprite = sprite;
            renderer.Owner.LocalScale = (new Vector2(cellSize) / sprite.Size).WithZ(1);
        }
    }

    /// <summary>Fills or clears a cell, or blinks it when its line is locked.</summary>
    public void OnCellClick(int row, int col)
    {
        var tapped = cell[row, col];
        if (tapped.locked)
        {
            onLockedTap.InvokeEvents();
            Play(WrongAnimation(tapped.renderer, wrong));
            return;
        }

        tapped.currentState = !tapped.currentState;
        ChangeSprite(tapped.renderer, tapped.currentState ? select : Cleared);
        onToggle.InvokeEvents();
        if (isSolutionKnown && tapped.IsRight)
        {
            remainingCorrectCell--;
            CheckRowCol(row, col);
            if (remainingCorrectCell == 0)
            {
                UnblockInput();
                onFinish.InvokeEvents();
                ReportWin();
                return;
            }
        }
        else if (isSolutionKnown)
        {
            remainingCorrectCell++;
        }

        Rest();
        rowNumbers[row].Count(Grid.CellsOfRow(row).Count(IsFilled));
        colNumbers[col].Count(Grid.CellsOfColumn(col).Count(IsFilled));
    }

    /// <summary>Locks the row and the column when every cell of it is right: its filled cells take no more taps and its empty ones blink.</summary>
    public void CheckRowCol(int row, int col)
    {
        LockIfRight(CellsOf(Grid.CellsOfRow(row)));
        LockIfRight(CellsOf(Grid.CellsOfColumn(col)));
    }

    // The cells show at once; the solution, which a hard board takes a while to find, is searched for off the frame and known a few frames later.
    protected override void Start()
    {
        cell = new Cell[Grid.Rows, Grid.Columns];
        foreach (var (row, col) in Grid.Cells())
        {
            cell[row, col] = MakeCell(row, col);
        }

        foreach (var line in rowNumbers.Concat(colNumbers))
        {
            (line.sum, line.start) = (line.Blocks.Sum(), new int[line.Blocks.Length]);
        }

        var (rowClues, columnClues) = (Clues(rowNumbers), Clues(colNumbers));
        Play(TakeSolution(Operation.InBackground(() => NonogramSolver.Solve(rowClues, columnClues))));
    }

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

    private bool IsFilled(int index) => cell[Grid.Row(index), Grid.Column(index)].currentState;

    private IEnumerator<Wait> TakeSolution(Operation<bool[]?> search)
    {
        yield return Wait.For(search);
        if (search.Result is not { } solution)
        {
            Log.Error($"MOX: The clues of {Owner.Path} have no solution.");
            yield break;
        }

        foreach (var (each, filled) in Cells.Zip(solution))
        {
            each.correctState = filled;
        }

        foreach (var (row, line) in rowNumbers.Index())
        {
            line.start = BlockStarts([.. Grid.CellsOfRow(row).Select(index => solution[index])]);
        }

        // Taps made while the search ran count from the start as well; lines that they filled right lock now, as they would have at the tap.
        isSolutionKnown = true;
        (remainingCorrectCell, remainingCorrectCellCopy) = (Cells.Count(static each => !each.IsRight), solution.Count(static filled => filled));
        cellCopy = new Cell[Grid.Rows, Grid.Columns];
        foreach (var (row, col) in Grid.Cells())
        {
            cellCopy[row, col] = new Cell { renderer = cell[row, col].renderer, correctState = cell[row, col].correctState };
        }

        foreach (var line in Enumerable.Range(0, Grid.Rows).Select(Grid.CellsOfRow).Concat(Enumerable.Range(0, Grid.Columns).Select(Grid.CellsOfColumn)))
        {
            var lineCells = CellsOf(line);
            if (lineCells.Exists(each => each.currentState))
            {
                LockIfRight(lineCells);
            }
        }
    }

    // Where each block of a solved line begins.
    private static int[] BlockStarts(bool[] line) => [.. line.Index().Where(each => each.Item && (each.Index == 0 || !line[each.Index - 1])).Select(each => each.Index)];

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
        made.Add<BoxCollider>(box => box.Size = defaultStart.Size);
        return new Cell { renderer = renderer };
    }

    private List<Cell> CellsOf(IEnumerable<int> line) => [.. line.Select(index => cell[Grid.Row(index), Grid.Column(index)])];

    private void LockIfRight(List<Cell> line)
    {
        foreach (var each in isSolutionKnown && line.TrueForAll(static each => each.IsRight) ? line : [])
        {
            each.locked = !each.currentState;
            each.renderer.Owner.Require<Collider>().Enabled = !each.currentState;
            ChangeSprite(each.renderer, each.currentState ? correct : locked);
        }
    }

    private IEnumerator<Wait> WrongAnimation(SpriteRenderer renderer, Sprite? blink)
    {
        if (blink is not null)
        {
            var look = renderer.Sprite;
            ChangeSprite(renderer, blink);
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

        /// <summary>The total of the clue, counted at start.</summary>
        [NotAuthored] public int sum;

        /// <summary>Where each block of the line begins in the solution, once it is known.</summary>
        [NotAuthored] public int[] start = [];

        /// <summary>More of the line's cells are filled than its clue allows.</summary>
        [NotAuthored] public bool isOverSum;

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
            if (filled > sum != isOverSum)
            {
                isOverSum = !isOverSum;
                (isOverSum ? onSumOver : onSumUnder).InvokeEvents();
            }
        }
    }

    /// <summary>A place on the board.</summary>
    public sealed class Index
    {
        public int row;
        public int col;
    }

    /// <summary>A cell: how it is drawn, whether it belongs filled and whether the player has filled it.</summary>
    public sealed class Cell
    {
        public SpriteRenderer renderer = null!;

        /// <summary>Filled in the solution; false until the solution is known.</summary>
        public bool correctState;

        public bool currentState;

        /// <summary>An empty cell of a line that is right.</summary>
        public bool locked;

        internal bool IsRight => currentState == correctState;

        public void CopyCell(Cell other) => (renderer, correctState, currentState, locked) = (other.renderer, other.correctState, other.currentState, other.locked);
    }
}
