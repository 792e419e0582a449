using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Knobs;

/// <summary>Knobs that are turned by dragging, each taking its linked knobs along. Won when all stand within their windows at a release.</summary>
public sealed class MoxDragRotationWN : Puzzle
{
    public List<ObjRotation> obj = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onStartDrag = new();
    public MoxEventSystem onEndDrag = new();
    public MoxEventSystem onFinish = new();

    /// <summary>The knob being dragged; none once the board is won.</summary>
    [NotAuthored]
    public SceneObject? selectedObj;

    [NotAuthored]
    public int selectedObjIndex = -1;

    /// <summary>The knobs may be turned: from the start until the win.</summary>
    [NotAuthored]
    public bool canRotate;

    /// <summary>A knob is held, from its press until the release.</summary>
    [NotAuthored]
    public bool isRotating;

    private Grip grip;

    protected override MoxEventSystem FinishEvents => onFinish;

    private ObjRotation Selected => obj[selectedObjIndex];

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && canRotate && obj.FindIndex(knob => knob.obj == hitObject.Object) is >= 0 and var index)
        {
            isRotating = true;
            onClick.InvokeEvents();
            SetRotationObject(index, position);
            onStartDrag.InvokeEvents();
        }
    }

    /// <summary>Takes hold of a knob where the finger touches it, so that it keeps its angle to the finger while dragged.</summary>
    public void SetRotationObject(int index, Vector2 position)
    {
        if (canRotate)
        {
            (selectedObjIndex, selectedObj) = (index, obj[index].obj);
            grip = new Grip(selectedObj, position);
        }
    }

    public override void Holding(Vector2 position)
    {
        if (isRotating)
        {
            Drag(position);
        }
    }

    /// <summary>Turns the held knob with the finger, and its linked knobs with it.</summary>
    public void Drag(Vector2 position)
    {
        if (!canRotate || selectedObj is null)
        {
            return;
        }

        var before = Selected.GetCurrentRot();
        Selected.Turn(Scalar.DeltaAngle(before, grip.AngleAt(position)));
        RotateNeighbours(before - Selected.GetCurrentRot());
    }

    /// <summary>Turns each knob linked to the held one by the held knob's turn: against it, or with it for a reversed link. Their own links stay still.</summary>
    public void RotateNeighbours(float zAngle)
    {
        foreach (var link in selectedObjIndex >= 0 ? Selected.neighbor : [])
        {
            if (obj.Find(knob => knob.obj == link.neighbor) is { } neighbour)
            {
                var turn = link.goReverse ? -zAngle : zAngle;
                neighbour.Turn(turn);
                neighbour.currentAngle += turn;
            }
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (isRotating)
        {
            isRotating = false;
            onEndDrag.InvokeEvents();
            WinCheck();
        }
    }

    /// <summary>Wins when every knob stands in its window: the knobs then settle on their exact angles before the finish.</summary>
    public void WinCheck()
    {
        if (!canRotate)
        {
            return;
        }

        BlockInput();
        if (!obj.TrueForAll(Passes))
        {
            UnblockInput();
            return;
        }

        (canRotate, selectedObj, canClick) = (false, null, false);
        var snapping = obj.FindAll(knob => !knob.allNeighborsSameRot);
        snapping.ForEach(knob => Play(RotateFinish(knob.obj, knob.correctAngle, knob.rotationTime)));
        Play(WaitToFinish(snapping.Select(knob => knob.rotationTime).DefaultIfEmpty().Max()));
    }

    /// <summary>Whether every knob, linked or not, points within this knob's window around its own angle.</summary>
    public bool AllHaveSameRot(int index) =>
        obj.TrueForAll(other => Scalar.AngleApart(other.GetCurrentRot(), obj[index].GetCurrentRot()) <= obj[index].allowedAngleOffset);

    protected override void Start()
    {
        foreach (var knob in obj)
        {
            (knob.correctAngle, knob.allowedAngleOffset) = (knob.correctAngle % 360, knob.allowedAngleOffset % 360);
            knob.currentAngle = knob.originalAngle = knob.GetCurrentRot();
        }

        canRotate = true;
    }

    private bool Passes(ObjRotation knob) => knob.allNeighborsSameRot
        ? AllHaveSameRot(obj.IndexOf(knob))
        : Scalar.AngleApart(knob.GetCurrentRot(), knob.correctAngle) <= knob.allowedAngleOffset;

    private static IEnumerator<Wait> RotateFinish(SceneObject knob, float angle, float time)
    {
        if (time > 0)
        {
            yield return Motion.TurnToInWorld(knob, angle, time);
        }
    }

    private IEnumerator<Wait> WaitToFinish(float time)
    {
        yield return Wait.Seconds(time);
        UnblockInput();
        onFinish.InvokeEvents();
        ReportWin();
    }

    /// <summary>One knob. Its angles are in the world.</summary>
    public sealed class ObjRotation
    {
        public SceneObject obj = null!;

        /// <summary>A copy elsewhere that turns with it.</summary>
        public SceneObject? minipanelObj;

        public float allowedAngleOffset;
        public float correctAngle;
        public float rotationTime;

        /// <summary>It has no target of its own, and passes when every knob points its way.</summary>
        public bool allNeighborsSameRot;

        public List<Neighbor> neighbor = [];

        /// <summary>Its angle as the board opened, and that angle with every turn it took from a linked knob.</summary>
        [NotAuthored]
        public float originalAngle;

        [NotAuthored]
        public float currentAngle;

        public float GetCurrentRot() => Scalar.Repeat(obj.Angle, 360);

        internal void Turn(float degrees)
        {
            obj.Angle += degrees;
            minipanelObj.IfExists()?.Rotation = obj.Rotation;
        }
    }

    /// <summary>A knob that turns against the dragged one, like a meshed gear, or with it if <see cref="goReverse"/> is set.</summary>
    public sealed class Neighbor
    {
        [Shorthand] public SceneObject neighbor = null!;
        public bool goReverse;
    }
}
