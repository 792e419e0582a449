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

    /// <summary>The layout that a reset restores has been recorded.</summary>
    [NotAuthored] public bool started;

    /// <summary>A new move may start: no token slides and the board is not won.</summary>
    [NotAuthored] public bool canSwitch;

    /// <summary>Where the sliding token comes to rest in its new slot.</summary>
    [NotAuthored] public Vector3 localPosition;

    /// <summary>The slot of the press played last.</summary>
    [NotAuthored] public int slotIndex;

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
        canSwitch = false;
        foreach (var slot in slots)
        {
            PutBack(slot.startingTokens, slot.slot, slot.localPos);
            PutBack(slot.minidisplayStartingTokens, slot.minidisplaySlot, slot.localPos);
        }

        canSwitch = true;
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

    // A board that is won starts no move when it shows again, so it cannot win twice.
    protected override void OnEnable()
    {
        base.OnEnable();
        (localPosition, canSwitch) = (Vector3.Zero, !started || !slots.TrueForAll(static each => each.IsCorrect));
    }

    protected virtual void SlideStarted() { }

    /// <summary>Whether a slide that ends in a slot with a correct token fires that slot's list.</summary>
    protected abstract bool Welcomes(Slot slot);

    protected abstract void Win();

    /// <summary>The mini display's token goes with the slot's token, and comes to rest here in its slot.</summary>
    protected virtual Vector3 MiniTarget => Vector3.Zero;

    /// <summary>The token of the slot slides to the first free slot among its neighbours.</summary>
    protected void OnTokenClick(int index)
    {
        if (!canSwitch || index < 0 || TokenIn(slots[index].slot) is not { } token)
        {
            return;
        }

        canSwitch = false;
        if (slots[index].neighbor.Find(each => TokenIn(each.neighborSlot) is null) is not { } way)
        {
            canSwitch = true;
            return;
        }

        var from = slots[index];
        localPosition = from.localPos;
        var miniToken = from.minidisplaySlot?.Children.ElementAtOrDefault(token.SiblingIndex);
        token.SetParent(way.neighborSlot);
        miniToken?.SetParent(way.minidisplayNeighborSlot);
        from.onTokenExit.InvokeEvents();
        Play(GoToNewPos(token, miniToken, GetSlotIndex(way.neighborSlot)));
    }

    // A slot may hold an inactive marker before its token.
    private static SceneObject? TokenIn(SceneObject slot) => slot.Children is [{ ActiveSelf: true } first, ..] ? first : slot.Children.ElementAtOrDefault(1);

    private IEnumerator<Wait> GoToNewPos(SceneObject token, SceneObject? miniToken, int to)
    {
        BlockInput();
        canClick = false;
        var duration = Vector3.Distance(token.LocalPosition, localPosition) / speed;
        SlideStarted();
        if (miniToken is not null)
        {
            Play(Motion.MoveLocal(miniToken, MiniTarget, duration));
        }

        yield return Motion.MoveLocal(token, localPosition, duration);
        if (slots[to].correctToken is not null && Welcomes(slots[to]))
        {
            slots[to].onTokenCorrectEnter.InvokeEvents();
        }

        Rest();
        WinCheck();
    }

    private void WinCheck()
    {
        canSwitch = !slots.TrueForAll(static each => each.IsCorrect);
        if (!canSwitch)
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
