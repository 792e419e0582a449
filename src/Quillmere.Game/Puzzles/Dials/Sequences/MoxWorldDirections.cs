using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Sequences;

/// <summary>A token walks a grid from side to side; after the last move, its path must be the stored one.</summary>
public sealed class MoxWorldDirections : Puzzle
{
    public SceneObject token = null!;
    public float moveTime = 0.5f;
    public Slots[] slot = [];
    public SceneObject[] winSequence = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onTokenMove = new();
    public MoxEventSystem onFinish = new();
    public MoxEventSystem onReset = new();

    /// <summary>The token's cell now, and the cell it starts from.</summary>
    [NotAuthored]
    public Index tokenIndex = new();

    [NotAuthored]
    public Index tokenOriginalIndex = new();

    private SceneObject startSlot = null!;

    // A move of this walk left the stored path; it is told only after the last move.
    private bool isWrong;

    // The index in the stored path of the latest move; -1 before the first.
    private int clickAmount = -1;
    private bool isTokenSelected;

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } tapped)
        {
            return;
        }

        if (!isTokenSelected && tapped == token)
        {
            onClick.InvokeEvents();
            isTokenSelected = true;
            SlotsGlow(true);
        }
        else if (isTokenSelected && GetIndexOfSlot(tapped) is { } cell && cell.Distance(tokenIndex) == 1)
        {
            CanClick(false);
            onClick.InvokeEvents();
            clickAmount++;
            SlotsGlow(false);
            onTokenMove.InvokeEvents();
            MoveToken(cell);
        }
    }

    public void CanClick(bool value)
    {
        canClick = value;
        if (value)
        {
            UnblockInput();
        }
        else
        {
            BlockInput();
        }
    }

    public void SlotsGlow(bool on)
    {
        foreach (var each in slot.SelectMany(static row => row.slot))
        {
            if (!on)
            {
                each.glow.FadeOut(true);
            }
            else if (GetIndexOfSlot(each.slot)?.Distance(tokenIndex) == 1)
            {
                each.glow.FadeIn(true);
            }
        }
    }

    public void ResetMg()
    {
        isTokenSelected = false;
        isWrong = false;
        clickAmount = -1;
        tokenIndex = new Index { row = tokenOriginalIndex.row, coll = tokenOriginalIndex.coll };
        token.SetParent(startSlot);
        token.LocalPosition = Vector3.Zero;
        CanClick(true);
        onReset.InvokeEvents();
    }

    /// <summary>The row and column of the cell on that object, or none.</summary>
    public Index? GetIndexOfSlot(SceneObject? cell)
    {
        foreach (var (row, slots) in slot.Index())
        {
            if (Array.FindIndex(slots.slot, each => each.slot == cell) is >= 0 and var coll)
            {
                return new Index { row = row, coll = coll };
            }
        }

        return null;
    }

    protected override void Start()
    {
        startSlot = token.Parent!;
        tokenIndex = GetIndexOfSlot(startSlot) ?? new Index();
        tokenOriginalIndex = new Index { row = tokenIndex.row, coll = tokenIndex.coll };
    }

    /// <summary>Puts the token on a cell and slides it to the cell's middle; then the move is judged.</summary>
    public void MoveToken(Index newIndex)
    {
        var target = slot[newIndex.row].slot[newIndex.coll].slot;
        tokenIndex = newIndex;
        token.SetParent(target);
        Play(Motion.MoveLocal(token, new Vector3(0, 0, token.LocalPosition.Z), moveTime), () => WinCheck(newIndex));
    }

    /// <summary>Notes whether the cell just entered is the path's, and after the last move wins or sends the token back.</summary>
    public void WinCheck(Index index)
    {
        isWrong |= winSequence.ElementAtOrDefault(clickAmount) != slot[index.row].slot[index.coll].slot;
        if (clickAmount < winSequence.Length - 1)
        {
            SlotsGlow(true);
            CanClick(true);
        }
        else if (isWrong)
        {
            ResetMg();
        }
        else
        {
            UnblockInput();
            onFinish.InvokeEvents();
            ReportWin();
        }
    }

    /// <summary>A cell, and the light that shows it to be within reach.</summary>
    public sealed class Slot
    {
        public SceneObject slot = null!;
        public MoxSpriteFader glow = null!;
    }

    /// <summary>One row of cells.</summary>
    public sealed class Slots
    {
        public Slot[] slot = [];
    }

    /// <summary>A cell's row and column.</summary>
    public sealed class Index
    {
        public int row;
        public int coll;

        /// <summary>The number of side steps between two cells.</summary>
        public int Distance(Index other) => Distance(other.row, other.coll);

        public int Distance(int r, int c) => Math.Abs(row - r) + Math.Abs(coll - c);
    }
}
