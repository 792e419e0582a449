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
        else if (CheckClickedSlot(touched) is not null)
        {
            onLift.InvokeEvents();
        }
    }

    /// <summary>Takes the piece of a slot that is not placed yet, or none.</summary>
    public Slots? CheckClickedSlot(SceneObject slot) => held = SlotOf(slot) is { isPlaced: false } open ? open : null;

    public override void Holding(Vector2 position) => MoveChildToPoint(position);

    /// <summary>Moves the held piece under the finger.</summary>
    public void MoveChildToPoint(Vector2 position) => held?.Piece.Position = ToWorld(position).WithZ(held.rotationSlot.Position.Z);

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (held is not { } slot)
        {
            return;
        }

        if (releasedObject.Object == dropSpotObject)
        {
            CheckIfCorrectRotation();
        }
        else
        {
            held = null;
            slot.Piece.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>The first slot on that object, or the first slot of all.</summary>
    public int GetIndex(SceneObject? slot) => Math.Max(0, slots.FindIndex(each => each.rotationSlot == slot));

    /// <summary>Whether the held slot may take its first angle: its partner has not taken the other angles already.</summary>
    public bool CheckAlternative() =>
        held is not { hasAlternativeCorrectRotation: true } slot || !slots[GetIndex(slot.alternativeRotationPairObject)].isPlacedAlternative;

    /// <summary>Places the held piece if its slot stands at one of its angles; otherwise it goes back.</summary>
    public void CheckIfCorrectRotation()
    {
        if (held is not { } slot)
        {
            return;
        }

        // The first of a pair to be placed decides whether both take their first angles or their alternative ones.
        var partner = slots[GetIndex(slot.alternativeRotationPairObject)];
        if (slot.StandsAt(slot.correctRotation) && CheckAlternative())
        {
            Place(slot, asAlternative: false);
        }
        else if (slot.hasAlternativeCorrectRotation && slot.StandsAt(slot.alternativeCorrectRotation) && partner is { isPlacedAlternative: true } or { isPlaced: false })
        {
            Place(slot, asAlternative: true);
        }
        else
        {
            slot.Piece.LocalPosition = Vector3.Zero;
            pieceDroppedIncorrect.InvokeEvents();
        }

        held = null;
        CheckWin();
    }

    public void CheckWin()
    {
        if (IsSolved)
        {
            completed.InvokeEvents();
            ReportWin();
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

    private void Place(Slots slot, bool asAlternative)
    {
        (slot.isPlaced, slot.isPlacedAlternative) = (true, asAlternative);
        (asAlternative ? slot.alternativeCorrect : slot.correct).InvokeEvents();
        BlockClickFor(correctPlaceEventDuration);
        slot.Piece.SetActive(false);
        pieceDroppedCorrect.InvokeEvents();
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
