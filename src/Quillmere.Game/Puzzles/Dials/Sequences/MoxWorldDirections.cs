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

    private readonly Dictionary<SceneObject, (int Row, int Column)> cells = [];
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
        else if (isTokenSelected && IsBesideToken(tapped))
        {
            MoveToken(tapped);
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
            else if (IsBesideToken(each.slot))
            {
                each.glow.FadeIn(true);
            }
        }
    }

    public void ResetMg()
    {
        isTokenSelected = false;
        path.Clear();
        token.SetParent(startSlot);
        token.LocalPosition = Vector3.Zero;
        Rest();
        onReset.InvokeEvents();
    }

    protected override void Start()
    {
        startSlot = token.Parent!;
        foreach (var (row, slots) in slot.Index())
        {
            foreach (var (column, each) in slots.slot.Index())
            {
                cells[each.slot] = (row, column);
            }
        }
    }

    private bool IsBesideToken(SceneObject other) => cells.TryGetValue(other, out var cell) && cells[token.Parent!] is var here
        && Math.Abs(cell.Row - here.Row) + Math.Abs(cell.Column - here.Column) == 1;

    private void MoveToken(SceneObject target)
    {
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
}
