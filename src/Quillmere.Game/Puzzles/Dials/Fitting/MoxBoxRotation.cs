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

    /// <summary>The object being dragged, where it was picked up and its drawing order before.</summary>
    [NotAuthored] public SceneObject? selectedObject;

    [NotAuthored] public Vector3 selectObjectStartPos;
    [NotAuthored] public int selectedObjectRenderOrder;

    /// <summary>An object is being dragged.</summary>
    [NotAuthored] public bool isHolding;

    /// <summary>The finger's last point in the world.</summary>
    [NotAuthored] public Vector3 pos;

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
            MoveLeft();
            AfterTurn(leftButtonClick);
        }
        else if (touched == rightArrow)
        {
            MoveRight();
            AfterTurn(rightButtonClick);
        }
        else if (CheckObject(touched))
        {
            onLift.InvokeEvents();
        }
    }

    /// <summary>Turns the box a face on.</summary>
    public void MoveLeft() => Turn(1);

    /// <summary>Turns the box a face back.</summary>
    public void MoveRight() => Turn(-1);

    /// <summary>Hides the pictures around the face in front.</summary>
    public void TurnOffSlots() => ShowViews(false);

    public void TurnOnSlots() => ShowViews(true);

    /// <summary>Picks up the object that one of the faces needs, whichever face is in front; false for anything else.</summary>
    public bool CheckObject(SceneObject touched)
    {
        if (!slots.Exists(face => face.correctObject == touched))
        {
            return false;
        }

        (selectedObject, selectObjectStartPos) = (touched, touched.Position);
        selectedObjectRenderOrder = touched.Require<SpriteRenderer>().Order;
        SetLying(touched, false, spriteOrderOnDrag);
        isHolding = true;
        return true;
    }

    public override void Holding(Vector2 position)
    {
        if (isHolding)
        {
            MoveObjectToPoint(position);
        }
    }

    /// <summary>Moves the carried object under the finger.</summary>
    public void MoveObjectToPoint(Vector2 position)
    {
        if (selectedObject is { } carried)
        {
            pos = ToWorld(position).WithZ(carried.Position.Z);
            carried.Position = pos;
        }
    }

    /// <summary>Wins once every face holds its object.</summary>
    public void CheckWin()
    {
        if (canPlay && slots.TrueForAll(each => each.isPlaced))
        {
            canPlay = canClick = false;
            complete.InvokeEvents();
            ReportWin();
        }
    }

    /// <summary>The face in front takes the carried object if it is the one that face needs; otherwise the object goes back.</summary>
    public void CheckIfCorrectObject()
    {
        if (selectedObject is not { } carried)
        {
            return;
        }

        if (carried == Face(0).correctObject)
        {
            Fill(Face(0));
            return;
        }

        PutBack(carried);
        slots.Find(face => face.correctObject == carried)?.misplacedEvent.InvokeEvents();
        CheckWin();
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (!isHolding || selectedObject is not { } carried)
        {
            return;
        }

        isHolding = false;
        if (releasedObject.Object == dropSpot)
        {
            CheckIfCorrectObject();
        }
        else
        {
            PutBack(carried);
        }
    }

    private void PutBack(SceneObject carried)
    {
        carried.Position = selectObjectStartPos;
        SetLying(carried, true, selectedObjectRenderOrder);
        selectedObject = null;
    }

    // A carried object has no collider, so that the release finds what is under it.
    private static void SetLying(SceneObject piece, bool isLying, int order)
    {
        piece.Require<SpriteRenderer>().Order = order;
        piece.Require<BoxCollider>().Enabled = isLying;
    }

    private Slots Face(int fromFront) => slots[Scalar.Wrap(activeSlotIndex + fromFront, slots.Count)];

    private void Turn(int faces)
    {
        TurnOffSlots();
        activeSlotIndex = Scalar.Wrap(activeSlotIndex + faces, slots.Count);
        TurnOnSlots();
    }

    private void AfterTurn(MoxEventSystem events)
    {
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
        CheckWin();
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
}
