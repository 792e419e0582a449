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

    private readonly List<SceneObject> dragMarks = [];
    private GridShape grid;
    private int[] solution = [];
    private Number?[] board = [];
    private int selectedIndex = -1;
    private SceneObject? selectedSlot;

    protected override MoxEventSystem FinishEvents => onFinish;

    private float Aspect => bigBoard is null || minipanelBoard is null ? 1 : minipanelBoard.Bounds.Width / bigBoard.Bounds.Width;

    private bool IsSolved => Enumerable.Range(0, grid.Rows).All(line => IsRight(grid.CellsOfRow(line)) && IsRight(grid.CellsOfColumn(line)));

    public int GetIndex(SceneObject? cell) => cell?.Parent == slotsContainer ? cell.SiblingIndex : -1;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || selectedIndex >= 0 || GetIndex(hitObject.Object) is not (>= 0 and var cell) || board[cell] is not { } number)
        {
            return;
        }

        selectedIndex = cell;
        onClick.InvokeEvents();
        onBeginDrag.InvokeEvents();
        dragMarks.AddRange(new[] { add?.Copy(hitObject.Object), covered?.Copy(number.Piece) }.OfType<SceneObject>());
        number.Raise(addLayerOrder);
    }

    public override void Holding(Vector2 position)
    {
        if (canPlay && selectedIndex >= 0 && board[selectedIndex] is { } number)
        {
            number.Piece.Position = ToWorld(position).WithZ(number.Piece.Position.Z);
            number.Mini?.LocalPosition = number.Piece.LocalPosition * Aspect;
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (!canPlay || selectedIndex < 0)
        {
            return;
        }

        var (from, to) = (selectedIndex, GetIndex(releasedObject.Object));
        (selectedIndex, canClick) = (-1, false);
        onEndDrag.InvokeEvents();
        if (to < 0 || to == from)
        {
            Play(TravelToParent(from), EndMove);
            return;
        }

        (board[from], board[to]) = (board[to], board[from]);
        board[from]?.Raise(addLayerOrder);
        Play(Together(TravelToParent(to), TravelToParent(from)), EndMove);
    }

    private Wait TravelToParent(int cell)
    {
        return Wait.For(Steps());

        IEnumerator<Wait> Steps()
        {
            if (board[cell] is not { } number)
            {
                yield break;
            }

            var slot = slotsContainer.Children[cell];
            var time = slot.ToLocal(number.Piece.Position).Length() / travelBackSpeed;
            if (number.Mini is { } mini)
            {
                Play(Motion.MoveInto(mini, mpSlotsContainer.Children[cell], time));
            }

            yield return Motion.MoveInto(number.Piece, slot, time);
            number.Raise(-addLayerOrder);
        }
    }

    private void EndMove()
    {
        dragMarks.ForEach(mark => mark.Destroy());
        dragMarks.Clear();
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
        EndWhen(Enumerable.Range(0, grid.Count).All(cell => board[cell]?.Value == solution[cell]));
    }

    /// <summary>Lights the lines that hold no number twice; the board wins when every lamp is lit.</summary>
    public void WinCheckMulti()
    {
        LightLamps();
        EndWhen(IsSolved && lampsVertical.Concat(lampsHorizontal).All(lamp => lamp.lamp1 is { ActiveSelf: true }));
    }

    private void EndWhen(bool solved)
    {
        canClick = !solved;
        if (solved)
        {
            ReportWin();
            onFinish.InvokeEvents();
        }
    }

    private bool IsRight(IEnumerable<int> line) => multipleSolutions
        ? line.Select(cell => board[cell]?.Value).OfType<int>().Distinct().Count() == grid.Rows
        : line.All(cell => board[cell]?.Value == solution[cell]);

    private void LightLamps()
    {
        for (var line = 0; line < grid.Rows; line++)
        {
            var (row, column) = (IsRight(grid.CellsOfRow(line)), IsRight(grid.CellsOfColumn(line)));
            lampsVertical.ElementAtOrDefault(line)?.SetState(row);
            mpLampsVertical.ElementAtOrDefault(line)?.SetState(row);
            lampsHorizontal.ElementAtOrDefault(line)?.SetState(column);
            mpLampsHorizontal.ElementAtOrDefault(line)?.SetState(column);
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

    private sealed record Number(int Value, SceneObject Piece, SceneObject? Mini)
    {
        public void Raise(int orders)
        {
            Piece.Require<SpriteRenderer>().Order += orders;
            Mini?.Require<SpriteRenderer>().Order += orders;
        }
    }
}
