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

    private ObjRotation? held;
    private Grip grip;

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && KnobOf(hitObject.Object) is { } knob)
        {
            (held, grip) = (knob, new Grip(knob.obj, position));
            onClick.InvokeEvents();
            onStartDrag.InvokeEvents();
        }
    }

    public override void Holding(Vector2 position)
    {
        if (held is null)
        {
            return;
        }

        var turn = Scalar.DeltaAngle(held.obj.Angle, grip.AngleAt(position));
        held.Turn(turn);
        foreach (var link in held.neighbor)
        {
            KnobOf(link.neighbor)?.Turn(link.goReverse ? turn : -turn);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (held is not null)
        {
            held = null;
            onEndDrag.InvokeEvents();
            WinCheck();
        }
    }

    private ObjRotation? KnobOf(SceneObject? piece) => obj.Find(knob => knob.obj == piece);

    private bool Passes(ObjRotation knob) => knob.allNeighborsSameRot
        ? obj.TrueForAll(other => Scalar.AngleApart(other.obj.Angle, knob.obj.Angle) <= knob.allowedAngleOffset)
        : Scalar.AngleApart(knob.obj.Angle, knob.correctAngle) <= knob.allowedAngleOffset;

    private void WinCheck()
    {
        BlockInput();
        if (!obj.TrueForAll(Passes))
        {
            UnblockInput();
            return;
        }

        canClick = false;
        var snapping = obj.FindAll(knob => !knob.allNeighborsSameRot && knob.rotationTime > 0);
        snapping.ForEach(knob => Play(Motion.TurnToInWorld(knob.obj, knob.correctAngle, knob.rotationTime)));
        Play(Wait.Seconds(snapping.Select(knob => knob.rotationTime).DefaultIfEmpty().Max()), Finish);
    }

    private void Finish()
    {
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
