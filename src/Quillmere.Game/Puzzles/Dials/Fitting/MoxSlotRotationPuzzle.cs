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

    /// <summary>The slot whose piece is held, its piece and its place in the list (-1 when none).</summary>
    [NotAuthored] public SceneObject? activeSlot;

    [NotAuthored] public SceneObject? activeChild;
    [NotAuthored] public int activeSlotIndex = -1;

    /// <summary>A piece is being dragged.</summary>
    [NotAuthored] public bool isHolding;

    /// <summary>The finger's last point in the world.</summary>
    [NotAuthored] public Vector3 pos;

    public MoxSlotRotationPuzzle() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    private bool IsSolved => slots.TrueForAll(slot => slot.isPlaced);

    private Slots? Held => activeSlotIndex >= 0 ? slots[activeSlotIndex] : null;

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
    public Slots? CheckClickedSlot(SceneObject slot)
    {
        (activeSlot, activeChild, activeSlotIndex) = (null, null, -1);
        if (slots.FindIndex(each => each.rotationSlot == slot && !each.isPlaced) is >= 0 and var index)
        {
            (activeSlot, activeChild, activeSlotIndex, isHolding) = (slot, slot.Children[0], index, true);
        }

        return Held;
    }

    public override void Holding(Vector2 position)
    {
        if (isHolding)
        {
            MoveChildToPoint(position);
        }
    }

    /// <summary>Moves the held piece under the finger.</summary>
    public void MoveChildToPoint(Vector2 position)
    {
        if (activeChild is { } piece && activeSlot is { } slot)
        {
            pos = ToWorld(position).WithZ(slot.Position.Z);
            piece.Position = pos;
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (!isHolding)
        {
            return;
        }

        if (releasedObject.Object == dropSpotObject)
        {
            CheckIfCorrectRotation();
        }
        else
        {
            activeChild?.LocalPosition = Vector3.Zero;
            (activeSlot, activeChild, activeSlotIndex) = (null, null, -1);
        }

        isHolding = false;
    }

    /// <summary>The first slot on that object, or the first slot of all.</summary>
    public int GetIndex(SceneObject? slot) => Math.Max(0, slots.FindIndex(each => each.rotationSlot == slot));

    /// <summary>Whether the held slot may take its first angle: its partner has not taken the other angles already.</summary>
    public bool CheckAlternative() =>
        Held is not { hasAlternativeCorrectRotation: true } slot || !slots[GetIndex(slot.alternativeRotationPairObject)].isPlacedAlternative;

    /// <summary>Places the held piece if its slot stands at one of its angles; otherwise it goes back.</summary>
    public void CheckIfCorrectRotation()
    {
        if (Held is not { } slot)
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

        (activeSlot, activeChild, activeSlotIndex) = (null, null, -1);
        CheckWin();
    }

    public void CheckWin()
    {
        if (IsSolved)
        {
            canClick = false;
            completed.InvokeEvents();
            ReportWin();
        }
    }

    protected override void Start() => slots.ForEach(slot => slot.rotationSlot.LocalAngle = slot.startRotation);

    private void RotateSlots(float degrees, MoxEventSystem events)
    {
        BlockClickFor(rotationTime);
        slots.ForEach(slot => Play(RotateAnimation(slot.rotationSlot, degrees)));
        events.InvokeEvents();
    }

    private Wait RotateAnimation(SceneObject slot, float degrees) => Motion.TurnTo(slot, slot.LocalAngle + degrees, rotationTime);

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
