using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.LatinSquare;

/// <summary>Numbers are swapped by dragging until each row and column holds every number once. A lamp lights for each line that is right.</summary>
public sealed partial class MoxSudoku : Puzzle
{
    /// <summary>Any valid square wins, not only the one that was generated.</summary>
    public bool multipleSolutions;

    public SceneObject numbersContainer = null!;
    public SceneObject slotsContainer = null!;
    public int addLayerOrder = 50;
    public float travelBackSpeed = 5;

    /// <summary>Copied under the cell that a number is dragged from.</summary>
    public SceneObject? add;

    /// <summary>Copied under the dragged number.</summary>
    public SceneObject? covered;

    /// <summary>One for each column.</summary>
    public Lamp[] lampsHorizontal = [];

    /// <summary>One for each row.</summary>
    public Lamp[] lampsVertical = [];

    public bool haveMinipanel;
    public SpriteRenderer? bigBoard;
    public SpriteRenderer? minipanelBoard;
    public SceneObject mpNumbersContainer = null!;
    public SceneObject mpSlotsContainer = null!;
    public Lamp[] mpLampsHorizontal = [];
    public Lamp[] mpLampsVertical = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onBeginDrag = new();
    public MoxEventSystem onEndDrag = new();
    public MoxEventSystem onFinish = new();

    /// <summary>The number models, in the order of their values.</summary>
    [NotAuthored] public List<SceneObject> numbersList = [];

    /// <summary>The side of the square, given twice.</summary>
    [NotAuthored] public int row;

    [NotAuthored] public int coll;

    /// <summary>The generated square, by row and column; -1 where it has no number.</summary>
    [NotAuthored] public int[,] correctNumbersOrder = new int[0, 0];

    /// <summary>The numbers that the cells show, by row and column; -1 for an empty cell.</summary>
    [NotAuthored] public int[,] currentNumbersOrder = new int[0, 0];

    /// <summary>No number is moving and the square is not won.</summary>
    [NotAuthored] public bool canSwap = true;

    /// <summary>The cells, row by row; a cell shows its number as its first child.</summary>
    [NotAuthored] public List<SceneObject> slots = [];

    [NotAuthored] public List<SceneObject> mpSlots = [];

    /// <summary>The cell being dealt, or dragged from.</summary>
    [NotAuthored] public SceneObject? selectedSlot;

    /// <summary>The marks under the dragged-from cell and under the dragged number, while it is away.</summary>
    [NotAuthored] public SceneObject? emptySlot;

    [NotAuthored] public SceneObject? coveredChild;

    /// <summary>The dragged number, and its copy on the mini-panel.</summary>
    [NotAuthored] public SceneObject? selectedChild;

    [NotAuthored] public SceneObject? mpSelectedChild;

    /// <summary>Where a number rests in its cell.</summary>
    [NotAuthored] public Vector3 startLocalPos;

    /// <summary>A drag is running.</summary>
    [NotAuthored] public bool selected;

    /// <summary>How much smaller the mini-panel is than the board.</summary>
    [NotAuthored] public float aspect = 1;

    /// <summary>The cells dragged from and dropped on, or -1.</summary>
    [NotAuthored] public int selectedIndex = -1;

    [NotAuthored] public int newIndex = -1;

    protected override MoxEventSystem FinishEvents => onFinish;

    private GridShape Grid => new(row, coll);

    private bool IsSolved => Enumerable.Range(0, Grid.Rows).All(line => IsRight(Grid.CellsOfRow(line)) && IsRight(Grid.CellsOfColumn(line)));

    public int GetIndex(SceneObject? cell) => cell is null ? -1 : slots.IndexOf(cell);

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (canPlay && hitObject.Object is { } touched)
        {
            BeginDrag(touched);
        }
    }

    public override void Holding(Vector2 position)
    {
        if (canPlay)
        {
            Drag(position);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (canPlay)
        {
            EndDrag(releasedObject.Object);
        }
    }

    private void BeginDrag(SceneObject touched)
    {
        if (!canSwap || selected || GetIndex(touched) is not (>= 0 and var cell) || NumberIn(cell) is not { } number)
        {
            return;
        }

        selectedIndex = cell;
        onClick.InvokeEvents();
        onBeginDrag.InvokeEvents();
        (selected, newIndex, selectedSlot) = (true, -1, touched);
        emptySlot = add?.Copy(touched);
        (selectedChild, mpSelectedChild, startLocalPos) = (number, MiniIn(cell), Vector3.Zero);
        coveredChild = covered?.Copy(number);
        Raise(number, mpSelectedChild, addLayerOrder);
    }

    private void Drag(Vector2 position)
    {
        if (canSwap && selected && selectedChild is { } number)
        {
            number.Position = ToWorld(position).WithZ(number.Position.Z);
            mpSelectedChild?.LocalPosition = number.LocalPosition * aspect;
        }
    }

    private void EndDrag(SceneObject? dropped)
    {
        if (!canSwap || !selected || selectedChild is not { } number)
        {
            return;
        }

        onEndDrag.InvokeEvents();
        (canSwap, selected) = (false, false);
        var (from, to) = (selectedIndex, GetIndex(dropped));
        if (to < 0 || to == from)
        {
            Play(TravelToParent(number, mpSelectedChild, startLocalPos, destroyEmpty: true), RunWinCheck);
            return;
        }

        var (displaced, displacedMini) = (NumberIn(to)!, MiniIn(to));
        Raise(displaced, displacedMini, addLayerOrder);
        var displacedAt = displaced.LocalPosition;
        MoveInto(number, slots[to]);
        MoveInto(displaced, slots[from]);
        if (haveMinipanel)
        {
            MoveInto(mpSelectedChild, mpSlots[to]);
            MoveInto(displacedMini, mpSlots[from]);
        }

        newIndex = to;
        var (fromAt, toAt) = ((Grid.Row(from), Grid.Column(from)), (Grid.Row(to), Grid.Column(to)));
        (currentNumbersOrder[fromAt.Item1, fromAt.Item2], currentNumbersOrder[toAt.Item1, toAt.Item2]) =
            (currentNumbersOrder[toAt.Item1, toAt.Item2], currentNumbersOrder[fromAt.Item1, fromAt.Item2]);
        Play(
            Together(
                TravelToParent(number, mpSelectedChild, startLocalPos, destroyEmpty: false),
                TravelToParent(displaced, displacedMini, displacedAt, destroyEmpty: true)),
            RunWinCheck);
    }

    // The number keeps its place in the world, and stays its cell's first child, ahead of any mark under the cell.
    private static void MoveInto(SceneObject? number, SceneObject cell)
    {
        number?.SetParent(cell);
        number?.SiblingIndex = 0;
    }

    private static void Raise(SceneObject number, SceneObject? mini, int orders)
    {
        number.Require<SpriteRenderer>().Order += orders;
        mini?.Require<SpriteRenderer>().Order += orders;
    }

    private SceneObject? NumberIn(int cell) => Value(cell) >= 0 ? slots[cell].Children.FirstOrDefault() : null;

    private SceneObject? MiniIn(int cell) => haveMinipanel && Value(cell) >= 0 ? mpSlots[cell].Children.FirstOrDefault() : null;

    private int Value(int cell) => currentNumbersOrder[Grid.Row(cell), Grid.Column(cell)];

    private int Solution(int cell) => correctNumbersOrder[Grid.Row(cell), Grid.Column(cell)];

    // The win test waits until both numbers of a swap have arrived, so that no number is dragged while it still moves.
    private Wait TravelToParent(SceneObject number, SceneObject? mini, Vector3 localPosition, bool destroyEmpty)
    {
        return Wait.For(Steps());

        IEnumerator<Wait> Steps()
        {
            var time = Vector3.Distance(number.LocalPosition, localPosition) / travelBackSpeed;
            if (mini is not null)
            {
                Play(Motion.MoveLocal(mini, Vector3.Zero, time));
            }

            yield return Motion.MoveLocal(number, localPosition, time);
            Raise(number, mini, -addLayerOrder);
            if (coveredChild.Exists())
            {
                coveredChild.Destroy();
            }

            if (destroyEmpty && emptySlot.Exists())
            {
                emptySlot.Destroy();
            }
        }
    }

    private void RunWinCheck()
    {
        if (multipleSolutions)
        {
            WinCheckMulti();
        }
        else
        {
            WinCheck();
        }
    }

    /// <summary>Lights the lines that equal the generated square; the board wins when all of it does.</summary>
    public void WinCheck()
    {
        LightLamps();
        EndWhen(Enumerable.Range(0, Grid.Count).All(cell => Value(cell) == Solution(cell)));
    }

    /// <summary>Lights the lines that hold no number twice; the board wins when every lamp is lit.</summary>
    public void WinCheckMulti()
    {
        LightLamps();
        EndWhen(IsSolved && lampsVertical.Concat(lampsHorizontal).All(lamp => lamp.lamp1 is { ActiveSelf: true }));
    }

    private void EndWhen(bool solved)
    {
        canSwap = !solved;
        if (solved)
        {
            ReportWin();
            onFinish.InvokeEvents();
        }
    }

    private bool IsRight(IEnumerable<int> line) => multipleSolutions
        ? line.Select(Value).Where(static value => value >= 0).Distinct().Count() == Grid.Rows
        : line.All(cell => Value(cell) == Solution(cell));

    private void LightLamps()
    {
        for (var line = 0; line < Grid.Rows; line++)
        {
            var (isRowRight, isColumnRight) = (IsRight(Grid.CellsOfRow(line)), IsRight(Grid.CellsOfColumn(line)));
            lampsVertical.ElementAtOrDefault(line)?.SetState(isRowRight);
            mpLampsVertical.ElementAtOrDefault(line)?.SetState(isRowRight);
            lampsHorizontal.ElementAtOrDefault(line)?.SetState(isColumnRight);
            mpLampsHorizontal.ElementAtOrDefault(line)?.SetState(isColumnRight);
        }
    }

    /// <summary>The lamps at the two ends of a line.</summary>
    public sealed class Lamp
    {
        [Shorthand] public SceneObject? lamp1;
        public SceneObject? lamp2;

        public void SetState(bool active)
        {
            lamp1?.SetActive(active);
            lamp2?.SetActive(active);
        }
    }
}
