using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Mazes;

/// <summary>Several boards, each with one token and a mirror display, steered together. It ends only through what <see cref="onFinish"/> binds.</summary>
public sealed class MoxHanoiMinigame : Puzzle
{
    public float moveDuration;
    public SlotContainer[] slotContainer = [];
    public MoxEvent[] onMoveStart = [];
    public MoxEvent[] onMoveEnd = [];
    public MoxEvent[] onFinish = [];

    /// <summary>No slide runs and not every board is solved.</summary>
    [NotAuthored] public bool canMove = true;

    public MoxHanoiMinigame() => canPlay = false;

    public void GoLeft() => Go(static slot => slot.neighborLeft);

    public void GoRight() => Go(static slot => slot.neighborRight);

    public void GoUp() => Go(static slot => slot.neighborUp);

    public void GoDown() => Go(static slot => slot.neighborDown);

    /// <summary>The slot of that board whose object is the neighbour, or -1.</summary>
    public int GetNeighborSlotId(int slotContainerId, SceneObject neighbor) => Array.FindIndex(slotContainer[slotContainerId].slot, slot => slot.slot == neighbor);

    protected override void FireFinishEvents() => StartEvents(onFinish);

    private static void StartEvents(MoxEvent[] events) => MoxEventController.Instance.InvokeEvents(events);

    private void Go(Func<Slot, SceneObject?> neighbourOf)
    {
        if (!canMove || !canPlay)
        {
            return;
        }

        canMove = false;
        StartEvents(onMoveStart);
        var slides = new List<Wait>();
        foreach (var board in slotContainer)
        {
            var from = board.slot[board.TokenId];
            if (!from.isFinal && neighbourOf(from) is { } neighbour && GetNeighborSlotId(Array.IndexOf(slotContainer, board), neighbour) is >= 0 and var next)
            {
                var to = board.slot[next];
                slides.Add(Motion.MoveInto(from.Token!, to.slot, moveDuration));
                slides.Add(Motion.MoveInto(from.VaToken!, to.VaSlot, moveDuration));
            }
        }

        if (slides.Count > 0)
        {
            Play(Together(slides), WinCheck);
            return;
        }

        StartEvents(onMoveEnd);
        canMove = true;
    }

    private void WinCheck()
    {
        StartEvents(onMoveEnd);
        foreach (var board in slotContainer.Where(static board => !board.isCorrect && board.Goal is { HasToken: true }))
        {
            board.isCorrect = true;
            StartEvents(board.onCorrect);
            Raise(board.onCorrectReactionID);
        }

        canMove = slotContainer.Any(static board => board.Goal is { HasToken: false });
        if (!canMove)
        {
            FireFinishEvents();
        }
    }

    /// <summary>One board: a graph of slots that holds exactly one token.</summary>
    public sealed class SlotContainer
    {
        public string slotName = "";
        public Slot[] slot = [];
        public MoxEvent[] onCorrect = [];
        public string[] onCorrectReactionID = [];
        [NotAuthored] public bool isCorrect;

        public Slot? Goal => Array.Find(slot, static each => each.isFinal);

        /// <summary>The slot that holds the token, or -1.</summary>
        public int TokenId => Array.FindIndex(slot, static each => each.HasToken);
    }

    /// <summary>A place where a token can rest, and where each arrow takes it from there.</summary>
    public sealed class Slot
    {
        public string name = "";
        public SceneObject slot = null!;

        /// <summary>The name, unique in the scene, of the same place in the mirror display.</summary>
        public string vaSlotName = "";

        public bool isFinal;
        public SceneObject? neighborLeft;
        public SceneObject? neighborRight;
        public SceneObject? neighborDown;
        public SceneObject? neighborUp;

        public bool HasToken => slot.Children.Count > 0;

        public SceneObject? Token => HasToken ? slot.Children[0] : null;

        /// <summary>The token in the mirror display.</summary>
        public SceneObject? VaToken => VaSlot.Children.FirstOrDefault();

        public SceneObject VaSlot => field ??= SceneObject.Find(vaSlotName) ?? throw new InvalidOperationException($"No mirror slot is named {vaSlotName}.");
    }
}
