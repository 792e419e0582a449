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

    /// <summary>The slot in which the held piece stands now.</summary>
    [NotAuthored]
    public Slots? activeSlot;

    /// <summary>The place in <see cref="slots"/> of the turntable's own slot.</summary>
    [NotAuthored]
    public int indexOfCircleSlot;

    [NotAuthored]
    public bool isHolding;

    [NotAuthored]
    public bool isHoldingCircle;

    private Grip? grip;

    public MoxMoveRotateObjectPuzzle() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    private Slots CircleSlot => slots[indexOfCircleSlot];

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } touched)
        {
            return;
        }

        if (touched.Children.Count > 0 && FindSlotIndex(touched) is >= 0 and var slot)
        {
            pieceClicked.InvokeEvents();
            (activeSlot, isHolding) = (slots[slot], true);
        }
        else if (touched == circleObject && !isHolding)
        {
            CircleSlot.slot.SetParent(circleObject);
            SetToMouseRotation(position);
            isHoldingCircle = true;
            startDragRotation.InvokeEvents();
        }
        else if (touched == restartButton && !isHolding)
        {
            RestartGame();
        }
    }

    /// <summary>Takes hold of the turntable where the finger touches it.</summary>
    public void SetToMouseRotation(Vector2 position) => grip = new Grip(circleObject, position);

    /// <summary>Turns the turntable, and what stands on it, with the finger.</summary>
    public void RotatateOnDrag(Vector2 position) => grip?.Follow(position);

    public override void Holding(Vector2 position)
    {
        if (isHoldingCircle)
        {
            RotatateOnDrag(position);
        }

        if (isHolding && activeSlot is { } from && FindSlotIndex(Hits.At(ToWorld(position)).Object) is >= 0 and var to && CanMove(from, slots[to]))
        {
            var piece = from.slot.Children[0];
            piece.SetParent(slots[to].slot);
            piece.LocalPosition = Vector3.Zero;
            activeSlot = slots[to];
            pieceMoved.InvokeEvents();
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (isHoldingCircle)
        {
            isHoldingCircle = false;
            endDragRotation.InvokeEvents();
            SnapCircle();
        }

        (activeSlot, isHolding) = (null, false);
        CheckWin();
    }

    public void RestartGame()
    {
        restart.InvokeEvents();
        (activeSlot, isHolding) = (null, false);
        foreach (var each in pieces)
        {
            each.piece.SetParent(each.startSlot);
            (each.piece.LocalPosition, each.piece.LocalAngle) = (Vector3.Zero, each.startRotation);
        }
    }

    /// <summary>Whether a piece may step from the slot that it stands in to this one.</summary>
    public bool CheckIfNeighbour(SceneObject slot) => activeSlot is { } from && from.neighbourSlots.Contains(slot);

    /// <summary>The place in <see cref="slots"/> of a slot in play, or -1; the turntable's slot is out of play between two stops.</summary>
    public int FindSlotIndex(SceneObject? slot) => slots.FindIndex(each => each.slot == slot && slot.IsInside(slotsParent));

    /// <summary>Wins when every piece stands in its slot at its angle; the first that does not is named in the developer log.</summary>
    public void CheckWin()
    {
        if (!canClick)
        {
            return;
        }

        if (pieces.Find(each => !each.IsHome) is { } astray)
        {
            Log.Info($"Piece {astray.piece.Name} is not home");
            Log.Info($"Angle off by {Scalar.DeltaAngle(astray.piece.LocalAngle, astray.correctRotation)}");
            return;
        }

        canClick = false;
        completed.InvokeEvents();
        ReportWin();
    }

    protected override void Start()
    {
        pieces.ForEach(each => (each.startSlot, each.startRotation) = (each.piece.Parent, each.piece.LocalAngle));
        indexOfCircleSlot = Math.Max(0, slots.FindLastIndex(slot => slot.isInsideRotateCircle));
    }

    private bool CanMove(Slots from, Slots to)
    {
        if (to.slot.Children.Count > 0 || to == from || !CheckIfNeighbour(to.slot))
        {
            return false;
        }

        var gate = from.neighbourIsCircle && to == CircleSlot ? from : from.slot.IsInside(CircleSlot.slot) ? to : null;
        return gate is null || Scalar.AngleApart(circleObject.LocalAngle, gate.rotationCircleCanAccept) < ConnectsWithin;
    }

    private void SnapCircle()
    {
        var stop = lockRotations.FindIndex(angle => Scalar.AngleApart(circleObject.LocalAngle, angle) < circleLockOffset);
        if (stop >= 0)
        {
            circleObject.LocalAngle = lockRotations[stop];
            CircleSlot.slot.SetParent(slotsParent);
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
