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

    private Vector3 spawnLocation;
    private SceneObject? activeMagnet;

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
        RollTo(magnet);
    }

    public void OnTriggerEnter(Collider other)
    {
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
            spawnLocation = InParent(other.Owner);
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
            RollTo(activeMagnet);
        }
    }

    // Hidden walls stop nothing, so the ball waits until the board shows again.
    protected override void OnDisable()
    {
        base.OnDisable();
        StopMoves();
    }

    private Vector3 InParent(SceneObject place) => Owner.Parent?.ToLocal(place.Position) ?? place.Position;

    private void RollTo(SceneObject magnet)
    {
        var start = Owner.LocalPosition;
        var duration = Vector3.Distance(Owner.Position, magnet.Position) / moveSpeed;
        Play(Motion.Over(duration, t => Owner.LocalPosition = Vectors.Lerp(start, InParent(magnet), t)));
    }

    private void Halt()
    {
        StopMoves();
        activeMagnet = null;
    }
}
