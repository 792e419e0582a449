using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Fitting;

/// <summary>Pieces are dragged from slot to slot, and across a turntable that opens to one slot at a time and turns what stands on it.</summary>
public sealed class MoxMoveRotateObjectPuzzle : Puzzle
{
    private const float ConnectsWithin = 5;

    public List<Slots> slots = [];
    public SceneObject slotsParent = null!;
    public SceneObject circleObject = null!;
    public List<float> lockRotations = [];
    public float circleLockOffset;
    public List<Pieces> pieces = [];
    public SceneObject? restartButton;
    public MoxEventSystem completed = new();
    public MoxEventSystem pieceClicked = new();
    public MoxEventSystem pieceMoved = new();
    public MoxEventSystem startDragRotation = new();
    public MoxEventSystem endDragRotation = new();
    public MoxEventSystem restart = new();

    private Slots circleSlot = null!;
    private Slots? activeSlot;
    private Grip? grip;

    public MoxMoveRotateObjectPuzzle() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } touched)
        {
            return;
        }

        if (touched.Children.Count > 0 && SlotOf(touched) is { } slot)
        {
            pieceClicked.InvokeEvents();
            activeSlot = slot;
        }
        else if (touched == circleObject)
        {
            circleSlot.slot.SetParent(circleObject);
            grip = new Grip(circleObject, position);
            startDragRotation.InvokeEvents();
        }
        else if (touched == restartButton)
        {
            RestartGame();
        }
    }

    public override void Holding(Vector2 position)
    {
        grip?.Follow(position);
        if (activeSlot is { } from && SlotOf(Hits.At(ToWorld(position)).Object) is { } to && CanMove(from, to))
        {
            var piece = from.slot.Children[0];
            piece.SetParent(to.slot);
            piece.LocalPosition = Vector3.Zero;
            activeSlot = to;
            pieceMoved.InvokeEvents();
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (grip is not null)
        {
            grip = null;
            endDragRotation.InvokeEvents();
            SnapCircle();
        }

        activeSlot = null;
        if (canClick && pieces.TrueForAll(each => each.IsHome))
        {
            canClick = false;
            completed.InvokeEvents();
            ReportWin();
        }
    }

    public void RestartGame()
    {
        restart.InvokeEvents();
        activeSlot = null;
        foreach (var each in pieces)
        {
            each.piece.SetParent(each.startSlot);
            (each.piece.LocalPosition, each.piece.LocalAngle) = (Vector3.Zero, each.startRotation);
        }
    }

    protected override void Start()
    {
        pieces.ForEach(each => (each.startSlot, each.startRotation) = (each.piece.Parent, each.piece.LocalAngle));
        circleSlot = slots.FindLast(slot => slot.isInsideRotateCircle) ?? slots[0];
    }

    // Between two stops the turntable's slot is still the turntable's child, and out of play.
    private Slots? SlotOf(SceneObject? touched) => slots.Find(each => each.slot == touched && touched.IsInside(slotsParent));

    private bool CanMove(Slots from, Slots to)
    {
        if (to.slot.Children.Count > 0 || !from.neighbourSlots.Contains(to.slot))
        {
            return false;
        }

        var gate = from.neighbourIsCircle && to == circleSlot ? from : from.slot.IsInside(circleSlot.slot) ? to : null;
        return gate is null || Scalar.AngleApart(circleObject.LocalAngle, gate.rotationCircleCanAccept) < ConnectsWithin;
    }

    private void SnapCircle()
    {
        var stop = lockRotations.FindIndex(angle => Scalar.AngleApart(circleObject.LocalAngle, angle) < circleLockOffset);
        if (stop >= 0)
        {
            circleObject.LocalAngle = lockRotations[stop];
            circleSlot.slot.SetParent(slotsParent);
        }
    }

    /// <summary>One slot, with a collider and no child but the piece in it.</summary>
    public sealed class Slots
    {
        public SceneObject slot = null!;
        public List<SceneObject> neighbourSlots = [];
        public bool neighbourIsCircle;

        /// <summary>The turntable's angle at which it opens to this slot.</summary>
        public float rotationCircleCanAccept;

        public bool isInsideRotateCircle;
    }

    /// <summary>One piece, the slot that it belongs in and its angle there.</summary>
    public sealed class Pieces
    {
        public SceneObject piece = null!;
        public float correctRotation;
        public SceneObject correctSlot = null!;

        internal SceneObject? startSlot;
        internal float startRotation;

        internal bool IsHome => piece.Parent == correctSlot && Scalar.AngleApart(piece.LocalAngle, correctRotation) <= 1;
    }
}
