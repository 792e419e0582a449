/*
 * Builds the board when it wakes: sizes the square, completes the given numbers to a full solution
 * and deals numbers onto the cells. The given cells come first, then random fixed ones, then the
 * rest, and the later steps take only cells still empty in currentNumbersOrder. Numbers reach
 * their cells through Place, which sets selectedSlot for SetNumber to read. The lamps are set
 * last, from what was dealt.
 */
using Quillmere.Game.Puzzles.Frame;

namespace Quillmere.Game.Puzzles.Boards.LatinSquare;

public sealed partial class MoxSudoku
{
    /// <summary>
    /// Also leaves the given cells movable, whatever their canMove says.
    /// </summary>
    public bool useRandomFixedSlots = true;
    public int numOfFixed = 5;
    public FixedSlots fixedSlots = new();

    /// <summary>Deals the missing numbers onto the free cells.</summary>
    public bool showAllRandomized;

    /// <summary>Copied under each fixed cell.</summary>
    public SceneObject? inactive;

    public SceneObject? mpInactive;

    private List<int> FreeCells => [.. Enumerable.Range(0, Grid.Count).Where(cell => Value(cell) < 0)];

    protected override void Awake()
    {
        // The cells must form a square: 16 give a side of 4. Grid reads row and coll, so they are
        // set before anything that uses it.
        var size = Scalar.RoundToInt(MathF.Sqrt(slotsContainer.Children.Count));
        (row, coll) = (size, size);
        (correctNumbersOrder, currentNumbersOrder) = (Square(size), Square(size));
        slots = [.. slotsContainer.Children];
        mpSlots = haveMinipanel ? [.. mpSlotsContainer.Children] : [];
        numbersList = [.. numbersContainer.Children];
        (lampsHorizontal, lampsVertical) = (LampsFor(lampsHorizontal, size), LampsFor(lampsVertical, size));
        SetMatrix();
        // A mini-panel 2 wide and a board 8 wide give 0.25, which scales the dragged number's
        // position there.
        aspect = bigBoard is null || minipanelBoard is null ? 1 : minipanelBoard.Bounds.Width / bigBoard.Bounds.Width;
    }

    /// <summary>The entry of <see cref="fixedSlots"/> that gives the cell's number, or -1.</summary>
    public int LockedIndex(int row, int col) => Array.FindIndex(fixedSlots.index, given => given.row == row && given.col == col);

    /// <summary>Puts a copy of a number into the cell being dealt, and the cell is dealt.</summary>
    public void SetNumber(SceneObject number)
    {
        var value = numbersList.IndexOf(number);
        // Nothing is dealt unless selectedSlot is a cell of the board. It is cleared at the end,
        // so each deal must set it anew.
        if (GetIndex(selectedSlot) is not (>= 0 and var cell))
        {
            return;
        }

        if (value < 0)
        {
            Log.Error($"MOX: {number.Path} is not one of the numbers of {Owner.Path}");
            return;
        }

        CopyInto(number, selectedSlot!);
        if (haveMinipanel)
        {
            // One index serves both containers, so their numbers must stand in the same order.
            CopyInto(mpNumbersContainer.Children[value], mpSlots[cell]);
        }

        currentNumbersOrder[Grid.Row(cell), Grid.Column(cell)] = value;
        selectedSlot = null;
    }

    /// <summary>
    /// Starts at Empty because 0 is a real number.
    /// </summary>
    private static int[,] Square(int size)
    {
        var square = new int[size, size];
        foreach (var (row, column) in new GridShape(size, size).Cells())
        {
            square[row, column] = LatinSquareFiller.Empty;
        }

        return square;
    }

    private static Lamp[] LampsFor(Lamp[] lamps, int lines) => lamps.Length > 0 ? lamps : [.. Enumerable.Range(0, lines).Select(_ => new Lamp())];

    // A number is the first child of its cell, ahead of any mark.
    private static void CopyInto(SceneObject model, SceneObject slot) => model.Copy(slot, static copy => copy.LocalPosition = Vector3.Zero).SiblingIndex = 0;

    private void SetMatrix()
    {
        var solution = new int[Grid.Count];
        for (var cell = 0; cell < Grid.Count; cell++)
        {
            var given = LockedIndex(Grid.Row(cell), Grid.Column(cell));
            solution[cell] = given < 0 ? LatinSquareFiller.Empty : fixedSlots.index[given].number;
        }

        // Fill writes into solution; if it fails, both squares keep -1 and no number is dealt.
        if (!LatinSquareFiller.Fill(solution, Grid))
        {
            Log.Info("MOX: Can't find solution.");
            return;
        }

        foreach (var (cell, number) in solution.Index())
        {
            correctNumbersOrder[Grid.Row(cell), Grid.Column(cell)] = number;
        }

        foreach (var given in fixedSlots.index)
        {
            Reveal(Grid.At(given.row, given.col), given.canMove || useRandomFixedSlots);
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
        // A count above the number of free cells fixes them all.
        foreach (var cell in free.Take(numOfFixed))
        {
            Reveal(cell, canMove: false);
        }
    }

    private void Reveal(int cell, bool canMove)
    {
        Place(cell, Solution(cell));
        if (canMove)
        {
            return;
        }

        // Without its collider the cell can be neither pressed nor dropped on.
        slots[cell].Get<Collider>()?.Enabled = false;
        inactive?.Copy(slots[cell]);
        if (haveMinipanel)
        {
            mpInactive?.Copy(mpSlots[cell]);
        }
    }

    // A deal that happens to be a solution is dealt again, unless the free numbers are all alike.
    private void DealTheRest()
    {
        // Read before the loop, whose writes leave no cell free. Only the array changes until a
        // deal passes, so a rejected deal leaves no copies behind. Two free cells due 1 and 3 can
        // only end as 3 and 1; two cells both due 2 would repeat the same solution forever without
        // the Distinct test.
        var free = FreeCells;
        var numbers = free.ConvertAll(Solution);
        do
        {
            Rng.Shuffle(numbers);
            foreach (var (cell, number) in free.Zip(numbers))
            {
                currentNumbersOrder[Grid.Row(cell), Grid.Column(cell)] = number;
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
        selectedSlot = slots[cell];
        SetNumber(numbersList[number]);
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
        /// <summary>
        /// An index into numbersList: 2 deals its third model.
        /// </summary>
        public int number;
        public int row;
        public int col;
    }
}
