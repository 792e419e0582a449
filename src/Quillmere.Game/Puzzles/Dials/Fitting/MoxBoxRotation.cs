using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Fitting;

/// <summary>A box that two arrows turn face by face. Each face takes one of the loose objects, while it is in front.</summary>
public sealed class MoxBoxRotation : Puzzle
{
    public SceneObject dropSpot = null!;
    public SceneObject leftArrow = null!;
    public SceneObject rightArrow = null!;
    public List<Slots> slots = [];
    public int activeSlotIndex;
    public int spriteOrderOnDrag;
    public MoxEventSystem leftButtonClick = new();
    public MoxEventSystem rightButtonClick = new();
    public float ArrowClickEventDuration;
    public MoxEventSystem complete = new();
    public MoxEventSystem onLift = new();

    private Lifted? held;

    public MoxBoxRotation() => canPlay = false;

    protected override MoxEventSystem FinishEvents => complete;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } touched)
        {
            return;
        }

        if (touched == leftArrow)
        {
            Turn(1, leftButtonClick);
        }
        else if (touched == rightArrow)
        {
            Turn(-1, rightButtonClick);
        }
        else if (slots.Find(face => face.correctObject == touched) is { } face)
        {
            held = new Lifted(face, touched.Position, touched.Require<SpriteRenderer>().Order);
            SetLying(touched, false, spriteOrderOnDrag);
            onLift.InvokeEvents();
        }
    }

    public override void Holding(Vector2 position) => held?.Piece.Position = ToWorld(position).WithZ(held.From.Z);

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (held is not { } lifted)
        {
            return;
        }

        held = null;
        var isOnBox = releasedObject.Object == dropSpot;
        if (isOnBox && lifted.Piece == Face(0).correctObject)
        {
            Fill(Face(0));
            return;
        }

        lifted.Piece.Position = lifted.From;
        SetLying(lifted.Piece, true, lifted.Order);
        if (isOnBox)
        {
            lifted.Face.misplacedEvent.InvokeEvents();
        }
    }

    // A carried object has no collider, so that the release finds what is under it.
    private static void SetLying(SceneObject piece, bool isLying, int order)
    {
        piece.Require<SpriteRenderer>().Order = order;
        piece.Require<BoxCollider>().Enabled = isLying;
    }

    private Slots Face(int fromFront) => slots[Scalar.Wrap(activeSlotIndex + fromFront, slots.Count)];

    private void Turn(int faces, MoxEventSystem events)
    {
        ShowViews(false);
        activeSlotIndex = Scalar.Wrap(activeSlotIndex + faces, slots.Count);
        ShowViews(true);
        BlockInputFor(ArrowClickEventDuration);
        events.InvokeEvents();
    }

    private void ShowViews(bool shown)
    {
        Face(0).frontView.SetActive(shown);
        Face(-1).leftView.SetActive(shown);
        Face(1).rightView.SetActive(shown);
    }

    private void Fill(Slots face)
    {
        face.isPlaced = true;
        face.placedEvent.InvokeEvents();
        BlockInputFor(face.placeEventDuration);
        face.correctObject.SetActive(false);
        if (slots.TrueForAll(each => each.isPlaced))
        {
            canPlay = canClick = false;
            complete.InvokeEvents();
            ReportWin();
        }
    }

    /// <summary>One face, with its three pictures and the object that it needs.</summary>
    public sealed class Slots
    {
        public SceneObject correctObject = null!;
        public SceneObject leftView = null!;
        public SceneObject frontView = null!;
        public SceneObject rightView = null!;
        public bool isPlaced;
        public MoxEventSystem placedEvent = new();
        public float placeEventDuration;

        /// <summary>Its object was offered to another face.</summary>
        public MoxEventSystem misplacedEvent = new();
    }

    private sealed record Lifted(Slots Face, Vector3 From, int Order)
    {
        public SceneObject Piece => Face.correctObject;
    }
}
