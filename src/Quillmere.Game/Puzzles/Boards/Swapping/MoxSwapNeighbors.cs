using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.Minigames;

namespace Quillmere.Game.Puzzles.Boards.Swapping;

/// <summary>Each button, bound to <see cref="Swap"/>, passes the tokens of some slots on to others, until every slot holds its own.</summary>
public sealed class MoxSwapNeighbors : Puzzle
{
    public float swapTime = 0.25f;
    public List<SlotSolution> solution = [];
    public List<Button> button = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onSwapStart = new();
    public MoxEventSystem onSwapEnd = new();

    public MoxSwapNeighbors() => (canPlay, canClick) = (false, false);

    /// <summary>An unknown button counts as the first.</summary>
    public void Swap(SceneObject btn)
    {
        if (!TakesTouches)
        {
            return;
        }

        canClick = false;
        onClick.InvokeEvents();
        onSwapStart.InvokeEvents();
        var moves = (button.Find(each => each.button == btn) ?? button[0]).slot;
        Play(Together(moves.ConvertAll(move => Motion.MoveInto(move.Child!, move.neighborSlot, swapTime))), WinCheck);
    }

    protected override void Start()
    {
        solution.ForEach(static each => each.isCorrect = each.Child == each.correctChild);
        canClick = true;
    }

    private void WinCheck()
    {
        onSwapEnd.InvokeEvents();
        foreach (var changed in solution.Where(static each => (each.Child == each.correctChild) != each.isCorrect))
        {
            changed.isCorrect = !changed.isCorrect;
            (changed.isCorrect ? changed.onCorrect : changed.onWrong).InvokeEvents();
        }

        canClick = !solution.TrueForAll(static each => each.isCorrect);
        if (!canClick)
        {
            MinigameController.instance.Finish();
        }
    }

    /// <summary>One token's way: from a slot into another.</summary>
    public sealed class SlotConnection
    {
        public SceneObject slot = null!;
        public SceneObject neighborSlot = null!;

        /// <summary>The token in the slot, if any.</summary>
        public SceneObject? Child => slot.Children.FirstOrDefault();
    }

    /// <summary>A slot and its own token. Its lists fire when that arrives, and when it leaves.</summary>
    public sealed class SlotSolution
    {
        public SceneObject slot = null!;
        public SceneObject correctChild = null!;
        public MoxEventSystem onCorrect = new();
        public MoxEventSystem onWrong = new();

        /// <summary>The slot held its own token at the last check.</summary>
        [NotAuthored] public bool isCorrect;

        /// <summary>The token in the slot, if any.</summary>
        public SceneObject? Child => slot.Children.FirstOrDefault();
    }

    /// <summary>A button and its moves, which must leave one token in each slot.</summary>
    public sealed class Button
    {
        public SceneObject button = null!;
        public List<SlotConnection> slot = [];
    }
}
