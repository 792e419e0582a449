using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Fitting;

/// <summary>Two buttons turn all slots together; each slot's piece must be dropped on the drop spot while it stands at its angle.</summary>
public sealed class MoxSlotRotationPuzzle : Puzzle
{
    public float rotationDegree;
    public float rotationTime;
    public List<Slots> slots = [];
    public float correctPlaceEventDuration;
    public SceneObject dropSpotObject = null!;
    public SceneObject rotateLeftButton = null!;
    public SceneObject rotateRightButton = null!;
    public MoxEventSystem leftClickEvent = new();
    public MoxEventSystem rightClickEvent = new();
    public MoxEventSystem completed = new();
    public MoxEventSystem pieceDroppedCorrect = new();
    public MoxEventSystem pieceDroppedIncorrect = new();
    public MoxEventSystem onLift = new();

    private Slots? held;

    public MoxSlotRotationPuzzle() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    private bool IsSolved => slots.TrueForAll(slot => slot.isPlaced);

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } touched)
        {
            return;
        }

        if (touched == rotateRightButton)
        {
            RotateSlots(-rotationDegree, rightClickEvent);
        }
        else if (touched == rotateLeftButton)
        {
            RotateSlots(rotationDegree, leftClickEvent);
        }
        else if (SlotOf(touched) is { isPlaced: false } slot)
        {
            held = slot;
            onLift.InvokeEvents();
        }
    }

    public override void Holding(Vector2 position) => held?.Piece.Position = ToWorld(position).WithZ(held.rotationSlot.Position.Z);

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (held is not { } slot)
        {
            return;
        }

        held = null;
        if (releasedObject.Object == dropSpotObject)
        {
            Drop(slot);
        }
        else
        {
            slot.Piece.LocalPosition = Vector3.Zero;
        }
    }

    protected override void Start() => slots.ForEach(slot => slot.rotationSlot.LocalAngle = slot.startRotation);

    private Slots? SlotOf(SceneObject? piece) => slots.Find(slot => slot.rotationSlot == piece);

    private void RotateSlots(float degrees, MoxEventSystem events)
    {
        slots.ForEach(slot => Play(Motion.TurnTo(slot.rotationSlot, slot.rotationSlot.LocalAngle + degrees, rotationTime)));
        BlockClickFor(rotationTime);
        events.InvokeEvents();
    }

    private void BlockClickFor(float seconds)
    {
        canClick = false;
        BlockInput();
        Play(Wait.Seconds(seconds), () =>
        {
            UnblockInput();
            canClick = !IsSolved;
        });
    }

    // The first of a pair to be placed decides whether both take their first angles or their alternative ones.
    private void Drop(Slots slot)
    {
        var partner = slot.hasAlternativeCorrectRotation ? SlotOf(slot.alternativeRotationPairObject) ?? slots[0] : null;
        if (slot.StandsAt(slot.correctRotation) && partner is not { isPlacedAlternative: true })
        {
            Place(slot, asAlternative: false);
        }
        else if (slot.StandsAt(slot.alternativeCorrectRotation) && partner is { isPlacedAlternative: true } or { isPlaced: false })
        {
            Place(slot, asAlternative: true);
        }
        else
        {
            slot.Piece.LocalPosition = Vector3.Zero;
            pieceDroppedIncorrect.InvokeEvents();
        }
    }

    private void Place(Slots slot, bool asAlternative)
    {
        (slot.isPlaced, slot.isPlacedAlternative) = (true, asAlternative);
        (asAlternative ? slot.alternativeCorrect : slot.correct).InvokeEvents();
        BlockClickFor(correctPlaceEventDuration);
        slot.Piece.SetActive(false);
        pieceDroppedCorrect.InvokeEvents();
        if (IsSolved)
        {
            completed.InvokeEvents();
            ReportWin();
        }
    }

    /// <summary>One slot, with a collider. Its first child is its piece, which has none.</summary>
    public sealed class Slots
    {
        public SceneObject rotationSlot = null!;
        public float startRotation;
        public float correctRotation;
        public MoxEventSystem correct = new();
        public bool hasAlternativeCorrectRotation;
        public float alternativeCorrectRotation;
        public SceneObject? alternativeRotationPairObject;
        public MoxEventSystem alternativeCorrect = new();
        public bool isPlaced;
        public bool isPlacedAlternative;

        internal SceneObject Piece => rotationSlot.Children[0];

        internal bool StandsAt(float angle) => Scalar.AngleApart(rotationSlot.Angle, angle) < 1;
    }
}
