namespace Quillmere.Game.Puzzles.Boards.Nonogram;

/// <summary>Taps fill and clear cells until the blocks in each row and column are those of its clue. A line that is right locks.</summary>
public sealed class MoxPicrossMinigame : Puzzle
{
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

    protected override void Start()
    {
        if (NonogramSolver.Solve([.. rowNumbers.Select(row => row.number)], [.. colNumbers.Select(column => column.number)]) is { } solution)
        {
            cells = [.. solution.Select((filled, index) => MakeCell(Grid.Row(index), Grid.Column(index), filled))];
        }
        else
        {
            Log.Error($"MOX: The clues of {Owner.Path} have no solution.");
        }
    }

    private Cell MakeCell(int row, int column, bool belongsFilled)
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
        return new Cell(renderer, made.Add<BoxCollider>(box => box.Size = defaultStart.Size), belongsFilled);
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
        var row = Grid.CellsOfRow(Grid.Row(index)).Select(each => cells[each]).ToList();
        var column = Grid.CellsOfColumn(Grid.Column(index)).Select(each => cells[each]).ToList();
        LockIfRight(row);
        LockIfRight(column);
        if (Array.TrueForAll(cells, each => each.IsRight))
        {
            UnblockInput();
            onFinish.InvokeEvents();
            ReportWin();
        }
        else
        {
            Rest();
        }

        rowNumbers[Grid.Row(index)].Count(row.Count(each => each.IsFilled));
        colNumbers[Grid.Column(index)].Count(column.Count(each => each.IsFilled));
    }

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

        internal void Count(int filled)
        {
            if (filled > number.Sum() != isOverSum)
            {
                isOverSum = !isOverSum;
                (isOverSum ? onSumOver : onSumUnder).InvokeEvents();
            }
        }
    }

    private sealed record Cell(SpriteRenderer Renderer, Collider Collider, bool BelongsFilled)
    {
        public bool IsFilled { get; set; }
        public bool IsLocked { get; set; }
        public bool IsRight => IsFilled == BelongsFilled;
    }
}
