using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.ZoomZones;

namespace Quillmere.Game.Puzzles.Boards.Mazes;

/// <summary>A ball that rolls straight to the tapped magnet. A wall sends it back to its last checkpoint.</summary>
public sealed class MoxMagnetBall : Puzzle, ITriggerListener
{
    public SceneObject checkPointsParentObject = null!;
    public SceneObject finishPoint = null!;
    public PolygonCollider labyrinth = null!;
    public SceneObject magnetParentObject = null!;
    public float moveSpeed;
    public MoxEventSystem completed = new();
    public MoxEventSystem startedMoving = new();
    public MoxEventSystem stoppedMoving = new();
    public MoxEventSystem hitEdge = new();
    public MoxEventSystem magnetClick = new();

    /// <summary>Where a wall puts the ball back, in its parent: where it started, or the checkpoint it passed last.</summary>
    [NotAuthored] public Vector3 spawnLocation;

    /// <summary>The magnet that the ball rolls to or reached last; none after a wall.</summary>
    [NotAuthored] public SceneObject? activeMagnet;

    public MoxMagnetBall() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } magnet || magnet == activeMagnet || !magnet.IsInside(magnetParentObject))
        {
            return;
        }

        StopMoves();
        activeMagnet = magnet;
        magnetClick.InvokeEvents();
        magnet.Get<ClipPlayer>()?.Play();
        stoppedMoving.InvokeEvents();
        startedMoving.InvokeEvents();
        Play(RollTo(magnet));
    }

    public void OnTriggerEnter(Collider other)
    {
        Log.Info("Trigger enter");
        if (other.Owner == labyrinth.Owner)
        {
            hitEdge.InvokeEvents();
            stoppedMoving.InvokeEvents();
            Halt();
            Owner.LocalPosition = spawnLocation;
        }
        else if (other.Owner == finishPoint && canClick)
        {
            Halt();
            GameWon();
        }
        else if (other.Owner.IsInside(checkPointsParentObject))
        {
            spawnLocation = Owner.Parent?.ToLocal(other.Owner.Position) ?? other.Owner.Position;
        }
    }

    public void GameWon()
    {
        (canPlay, canClick) = (false, false);
        completed.InvokeEvents();
        ReportWin();
    }

    protected override void Start() => spawnLocation = Owner.LocalPosition;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (activeMagnet.Exists())
        {
            Play(RollTo(activeMagnet));
        }
    }

    // Hidden walls stop nothing, so the ball waits until the board shows again.
    protected override void OnDisable()
    {
        base.OnDisable();
        StopMoves();
    }

    private IEnumerator<Wait> RollTo(SceneObject magnet)
    {
        while (!Owner.Position.Near(magnet.Position))
        {
            yield return Wait.NextFrame;

            // While a close-up grows or shrinks, one step could carry the ball through a wall.
            if (ZoomZoneController.instance.IfExists()?.isMoving() != true)
            {
                Owner.Position = Vectors.MoveTowards(Owner.Position, magnet.Position, moveSpeed * Time.Delta);
            }
        }
    }

    private void Halt()
    {
        StopMoves();
        activeMagnet = null;
    }
}
