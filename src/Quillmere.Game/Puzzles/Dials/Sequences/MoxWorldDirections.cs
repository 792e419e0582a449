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

    private readonly List<SceneObject> path = [];
    private SceneObject startSlot = null!;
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
            MoveToken(tapped, cell);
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
        path.Clear();
        tokenIndex = new Index { row = tokenOriginalIndex.row, coll = tokenOriginalIndex.coll };
        token.SetParent(startSlot);
        token.LocalPosition = Vector3.Zero;
        Rest();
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

    private void MoveToken(SceneObject target, Index cell)
    {
        tokenIndex = cell;
        CanClick(false);
        onClick.InvokeEvents();
        path.Add(target);
        SlotsGlow(false);
        onTokenMove.InvokeEvents();
        token.SetParent(target);
        Play(Motion.MoveLocal(token, new Vector3(0, 0, token.LocalPosition.Z), moveTime), WinCheck);
    }

    private void WinCheck()
    {
        if (path.Count < winSequence.Length)
        {
            SlotsGlow(true);
            Rest();
        }
        else if (path.SequenceEqual(winSequence))
        {
            UnblockInput();
            onFinish.InvokeEvents();
            ReportWin();
        }
        else
        {
            ResetMg();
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
