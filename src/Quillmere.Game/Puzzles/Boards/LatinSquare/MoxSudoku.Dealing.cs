using Quillmere.Game.Puzzles.Frame;

namespace Quillmere.Game.Puzzles.Boards.LatinSquare;

public sealed partial class MoxSudoku
{
    public bool useRandomFixedSlots = true;
    public int numOfFixed = 5;
    public FixedSlots fixedSlots = new();

    /// <summary>Deals the missing numbers onto the free cells.</summary>
    public bool showAllRandomized;

    /// <summary>Copied under each fixed cell.</summary>
    public SceneObject? inactive;

    public SceneObject? mpInactive;

    private List<int> FreeCells => [.. Enumerable.Range(0, grid.Count).Where(cell => board[cell] is null)];

    protected override void Awake()
    {
        var size = Scalar.RoundToInt(MathF.Sqrt(slotsContainer.Children.Count));
        grid = new GridShape(size, size);
        (solution, board) = ([.. Enumerable.Repeat(LatinSquareFiller.Empty, grid.Count)], new Number?[grid.Count]);
        SetMatrix();
    }

    /// <summary>The entry of <see cref="fixedSlots"/> that gives the cell's number, or -1.</summary>
    public int LockedIndex(int row, int col) => Array.FindIndex(fixedSlots.index, given => given.row == row && given.col == col);

    /// <summary>Puts a copy of a number into the cell being dealt, and the cell is dealt.</summary>
    public void SetNumber(SceneObject number)
    {
        if (GetIndex(selectedSlot) is not (>= 0 and var cell))
        {
            return;
        }

        var value = number.SiblingIndex;
        var mini = haveMinipanel ? CopyInto(mpNumbersContainer.Children[value], mpSlotsContainer.Children[cell]) : null;
        board[cell] = new Number(value, CopyInto(number, selectedSlot!), mini);
        selectedSlot = null;
    }

    private static SceneObject CopyInto(SceneObject model, SceneObject slot) => model.Copy(slot, copy => copy.LocalPosition = Vector3.Zero);

    private void SetMatrix()
    {
        for (var cell = 0; cell < grid.Count; cell++)
        {
            var given = LockedIndex(grid.Row(cell), grid.Column(cell));
            solution[cell] = given < 0 ? LatinSquareFiller.Empty : fixedSlots.index[given].number;
        }

        if (!LatinSquareFiller.Fill(solution, grid))
        {
            Log.Info("MOX: Can't find solution.");
            return;
        }

        foreach (var given in fixedSlots.index)
        {
            Reveal(grid.At(given.row, given.col), given.canMove || useRandomFixedSlots);
        }

        if (useRandomFixedSlots)
        {
            FixAtRandom();
        }

        if (showAllRandomized)
        {
            DealTheRest();
        }

        LightLamps();
    }

    private void FixAtRandom()
    {
        var free = FreeCells;
        Rng.Shuffle(free);
        foreach (var cell in free.Take(numOfFixed))
        {
            Reveal(cell, canMove: false);
        }
    }

    private void Reveal(int cell, bool canMove)
    {
        Place(cell, solution[cell]);
        if (canMove)
        {
            return;
        }

        slotsContainer.Children[cell].Get<Collider>()?.Enabled = false;
        inactive?.Copy(slotsContainer.Children[cell]);
        if (haveMinipanel)
        {
            mpInactive?.Copy(mpSlotsContainer.Children[cell]);
        }
    }

    // A deal that happens to be a solution is dealt again, unless the free numbers are all alike.
    private void DealTheRest()
    {
        var free = FreeCells;
        var numbers = free.ConvertAll(cell => solution[cell]);
        do
        {
            Rng.Shuffle(numbers);
            foreach (var (cell, number) in free.Zip(numbers))
            {
                board[cell] = new Number(number, numbersContainer.Children[number], Mini: null);
            }
        }
        while (IsSolved && numbers.Distinct().Count() > 1);

        foreach (var (cell, number) in free.Zip(numbers))
        {
            Place(cell, number);
        }
    }

    private void Place(int cell, int number)
    {
        selectedSlot = slotsContainer.Children[cell];
        SetNumber(numbersContainer.Children[number]);
    }

    /// <summary>The cells whose numbers are given.</summary>
    public sealed class FixedSlots
    {
        [Shorthand] public Index[] index = [];
    }

    /// <summary>A given number, counted from 0.</summary>
    public sealed class Index
    {
        public bool canMove;
        public int number;
        public int row;
        public int col;
    }
}
