using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.TokenSliding;

/// <summary>A tapped token slides into the first free neighbouring slot, until each slot holds a token of the right name, or none.</summary>
public abstract class TokenSlider : Puzzle
{
    public float speed;
    public List<Slot> slots = [];
    public MoxEventSystem onReset = new();
    public MoxEventSystem onFinish = new();

    private bool started;
    private bool isSolved;

    protected TokenSlider() => canPlay = false;

    protected override MoxEventSystem FinishEvents => onFinish;

    /// <summary>Records the layout that a reset restores; only the first call counts.</summary>
    public void InitStart()
    {
        if (started)
        {
            return;
        }

        started = true;
        foreach (var slot in slots)
        {
            slot.localPos = slot.slot.Children is [var first, ..] ? first.LocalPosition : default;
            slot.startingTokens = [.. slot.slot.Children];
            slot.minidisplayStartingTokens = [.. slot.minidisplaySlot?.Children ?? []];
        }
    }

    /// <summary>Refused while a token slides, since it is the slide that gives input back.</summary>
    public void ResetTokens()
    {
        if (!canClick)
        {
            return;
        }

        onReset.InvokeEvents();
        foreach (var slot in slots)
        {
            PutBack(slot.startingTokens, slot.slot, slot.localPos);
            PutBack(slot.minidisplayStartingTokens, slot.minidisplaySlot, slot.localPos);
        }

        isSolved = false;
    }

    private static void PutBack(List<SceneObject> tokens, SceneObject? slot, Vector3 place)
    {
        foreach (var token in tokens)
        {
            token.SetParent(slot);
            token.LocalPosition = place;
        }
    }

    public int GetSlotIndex(SceneObject? slot) => slots.FindIndex(each => each.slot == slot);

    protected virtual void SlideStarted() { }

    /// <summary>Whether a slide that ends in a slot with a correct token fires that slot's list.</summary>
    protected abstract bool Welcomes(Slot slot);

    protected abstract void Win();

    protected void OnTokenClick(int index)
    {
        if (index < 0 || isSolved || TokenIn(slots[index].slot) is not { } token
            || slots[index].neighbor.Find(each => TokenIn(each.neighborSlot) is null) is not { } way)
        {
            return;
        }

        var from = slots[index];
        var miniToken = from.minidisplaySlot?.Children.ElementAtOrDefault(token.SiblingIndex);
        token.SetParent(way.neighborSlot);
        miniToken?.SetParent(way.minidisplayNeighborSlot);
        from.onTokenExit.InvokeEvents();
        canClick = false;
        BlockInput();
        var duration = Vector3.Distance(token.LocalPosition, from.localPos) / speed;
        SlideStarted();
        if (miniToken is not null)
        {
            Play(Motion.MoveLocal(miniToken, Vector3.Zero, duration));
        }

        Play(Motion.MoveLocal(token, from.localPos, duration), () => Arrive(slots[GetSlotIndex(way.neighborSlot)]));
    }

    // A slot may hold an inactive marker before its token.
    private static SceneObject? TokenIn(SceneObject slot) => slot.Children is [{ ActiveSelf: true } first, ..] ? first : slot.Children.ElementAtOrDefault(1);

    private void Arrive(Slot slot)
    {
        if (slot.correctToken is not null && Welcomes(slot))
        {
            slot.onTokenCorrectEnter.InvokeEvents();
        }

        Rest();
        isSolved = slots.TrueForAll(each => each.IsCorrect);
        if (isSolved)
        {
            Win();
        }
    }

    /// <summary>A place on the board, whose children are what it holds.</summary>
    public sealed class Slot
    {
        public SceneObject slot = null!;
        public SceneObject? correctToken;
        public SceneObject? minidisplaySlot;

        /// <summary>Where a token may go from here, in order of preference.</summary>
        public List<Neighbor> neighbor = [];

        public MoxEventSystem onTokenCorrectEnter = new();
        public MoxEventSystem onTokenExit = new();

        /// <summary>What the slot held when the board began.</summary>
        [NotAuthored] public List<SceneObject> startingTokens = [];

        [NotAuthored] public List<SceneObject> minidisplayStartingTokens = [];

        /// <summary>Where the slot's first token stood when the board began.</summary>
        [NotAuthored] public Vector3 localPos;

        internal bool IsCorrect => slot.Children.FirstOrDefault()?.Name == correctToken?.Name;
    }

    /// <summary>A slot that a token may slide to, and its twin on the mini display.</summary>
    public sealed class Neighbor
    {
        [Shorthand] public SceneObject neighborSlot = null!;
        public SceneObject? minidisplayNeighborSlot;
    }
}
