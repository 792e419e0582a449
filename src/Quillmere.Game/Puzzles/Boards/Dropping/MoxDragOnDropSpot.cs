using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Dropping;

/// <summary>Each object must be dropped once on every spot of its list. It springs back after each drop.</summary>
public sealed class MoxDragOnDropSpot : Puzzle
{
    public int addLayerOrderOnDrag;
    public Drag[] draggableObject = [];
    public MoxEventSystem onComplete = new();

    /// <summary>A drag is under way, of this object, whose record is at this place.</summary>
    [NotAuthored] public bool isDragging;

    [NotAuthored] public SceneObject? dragObj;

    [NotAuthored] public int dragId = -1;

    private Drag? Dragged => isDragging ? draggableObject[dragId] : null;

    protected override MoxEventSystem FinishEvents => onComplete;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && Array.FindIndex(draggableObject, each => each.objToDrag == hitObject.Object) is >= 0 and var id)
        {
            var picked = draggableObject[id];
            canClick = false;
            picked.onDrag.InvokeEvents();
            (isDragging, dragObj, dragId) = (true, picked.objToDrag, id);
            SetLifted(picked.objToDrag, true);
        }
    }

    public override void Holding(Vector2 position) => dragObj?.Position = new Vector3(ToWorld(position), dragObj.Position.Z);

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (Dragged is not { } dropped)
        {
            return;
        }

        (isDragging, dragObj) = (false, null);
        dropped.onRelease.InvokeEvents();
        SetLifted(dropped.objToDrag, false);
        dropped.DropOn(releasedObject.Object);
        dropped.objToDrag.LocalPosition = dropped.startLocalPos;
        canClick = !Array.TrueForAll(draggableObject, each => each.IsCompleted);
        if (!canClick)
        {
            onComplete.InvokeEvents();
            ReportWin();
        }
    }

    protected override void Start() => Array.ForEach(draggableObject, each => each.startLocalPos = each.objToDrag.LocalPosition);

    private void SetLifted(SceneObject piece, bool lifted)
    {
        // Without its collider, the release finds what lies under the piece.
        piece.Require<Collider>().Enabled = !lifted;
        piece.Get<SpriteRenderer>()?.Order += lifted ? addLayerOrderOnDrag : -addLayerOrderOnDrag;
    }

    /// <summary>An object and the spots that wait for it.</summary>
    public sealed class Drag
    {
        public SceneObject objToDrag = null!;
        public DraggableObject[] dropSpot = [];
        public MoxEventSystem onDrag = new();
        public MoxEventSystem onRelease = new();
        public MoxEventSystem onComplete = new();
        /// <summary>Where the object lies in its parent when the board starts, and springs back to.</summary>
        [NotAuthored] public Vector3 startLocalPos;

        /// <summary>The spots done so far.</summary>
        [NotAuthored] public int dropAmount;

        public bool IsCompleted => dropAmount == dropSpot.Length;

        /// <summary>Counts one more spot done; the last one completes the object.</summary>
        public void OnDrop()
        {
            dropAmount++;
            if (IsCompleted)
            {
                onComplete.InvokeEvents();
            }
        }

        internal void DropOn(SceneObject? target)
        {
            if (Array.Find(dropSpot, each => !each.IsCompleted && each.dropSpot == target) is { } spot)
            {
                spot.OnDrop();
                OnDrop();
            }
        }
    }

    /// <summary>One spot, which takes its object once.</summary>
    public sealed class DraggableObject
    {
        public SceneObject dropSpot = null!;
        public MoxEvent[] onDrop = [];

        /// <summary>The spot has taken its object.</summary>
        public bool IsCompleted { get; private set; }

        public void OnDrop()
        {
            IsCompleted = true;
            new MoxEventSystem { events = onDrop }.InvokeEvents();
        }
    }
}
