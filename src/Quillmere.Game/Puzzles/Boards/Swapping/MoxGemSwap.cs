using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Swapping;

/// <summary>A tap turns the six gems around a slot one place counter-clockwise, until every slot holds a gem of the right name. It wakes up scrambled.</summary>
public sealed class MoxGemSwap : Puzzle
{
    private const float TurnSeconds = 0.5f;
    private const int RingSize = 6;

    /// <summary>How far the slots of a ring lie from its centre at most.</summary>
    public float neighborDistance = 2;

    public int randomRotateTimes = 6;
    public List<GemOrder> pairs = [];

    /// <summary>The centres about which the scramble turns.</summary>
    public List<Collider> allowedToRotate = [];

    public MoxEventSystem onClick = new();
    public MoxEventSystem onSwap = new();
    public MoxEventSystem completedEvents = new();
    public MoxEventSystem onResetEvents = new();

    /// <summary>The gems and the ring slots of the turn under way, or of the last one.</summary>
    [NotAuthored] public List<SceneObject> objectsToRotate = [];

    [NotAuthored] public List<GemOrder> pairsToRotate = [];

    /// <summary>No turn is under way.</summary>
    [NotAuthored] public bool canSwap = true;

    /// <summary>No reset is under way, so that a reset list that resets again does not run twice.</summary>
    [NotAuthored] public bool canReset = true;

    protected override MoxEventSystem FinishEvents => completedEvents;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (pairs.Find(each => each.slot == hitObject.Object)?.slot is not { } centre)
        {
            return;
        }

        onClick.InvokeEvents();
        onSwap.InvokeEvents();
        Swap(centre);
    }

    /// <summary>Back to the scrambled start. A turn that is under way is dropped, or it would drag its gems on.</summary>
    public void ResetGems()
    {
        if (!canReset)
        {
            return;
        }

        StopMoves();
        (canReset, canSwap) = (false, true);
        onResetEvents.InvokeEvents();
        foreach (var each in pairs)
        {
            each.originalGem.SetParent(each.slot);
            each.originalGem.LocalPosition = each.originalGemLocPos;
        }

        canReset = true;
    }

    /// <summary>The slots around one, counter-clockwise.</summary>
    public List<SceneObject> Ring(SceneObject centre) =>
    [
        .. pairs.Select(each => each.slot)
            .Where(slot => slot != centre && Vector3.Distance(slot.LocalPosition, centre.LocalPosition) <= neighborDistance).Take(RingSize)
            .OrderBy(slot => (slot.LocalPosition - centre.LocalPosition).XY().Angle()),
    ];

    protected override void Awake() => InitializeGame();

    private void InitializeGame()
    {
        for (var turn = 0; turn < randomRotateTimes; turn++)
        {
            Randomize();
        }

        pairs.ForEach(static each => (each.originalGem, each.originalGemLocPos) = (each.slot.Children[0], each.slot.Children[0].LocalPosition));
    }

    private void Randomize()
    {
        Turn(Rng.Pick(allowedToRotate).Owner);
        objectsToRotate.ForEach(static gem => gem.LocalPosition = Vector3.Zero);
    }

    private void Swap(SceneObject centre)
    {
        if (canSwap)
        {
            canSwap = false;
            Turn(centre);
            Play(Together(objectsToRotate.Select(gem => Motion.MoveLocal(gem, Vector3.Zero, TurnSeconds))), WinCheck);
        }
    }

    /// <summary>Hands each gem of a ring to the next slot, leaving it where it is on the board.</summary>
    private void Turn(SceneObject centre)
    {
        var ring = Ring(centre);
        pairsToRotate = ring.ConvertAll(slot => pairs.Find(each => each.slot == slot)!);
        objectsToRotate = ring.ConvertAll(slot => slot.Children[0]);
        foreach (var (index, gem) in objectsToRotate.Index())
        {
            var next = ring[(index + 1) % ring.Count];
            gem.SetParent(next, keepWorldPose: false);
            gem.LocalPosition = ring[index].LocalPosition - next.LocalPosition;
        }
    }

    // A board that is solved stays playable, and each turn that leaves it solved reports the win again.
    private void WinCheck()
    {
        if (pairs.TrueForAll(each => each.slot.Children[0].Name == each.gem.Name))
        {
            completedEvents.InvokeEvents();
            ReportWin();
        }

        canSwap = true;
    }

    /// <summary>A slot, whose first child is its gem, and an object named as the gem that belongs in it. All slots share one parent.</summary>
    public sealed class GemOrder
    {
        public SceneObject slot = null!;
        public SceneObject gem = null!;

        /// <summary>The gem in the slot after the scramble, and where it stood, which a reset gives back.</summary>
        [NotAuthored] public SceneObject originalGem = null!;

        [NotAuthored] public Vector3 originalGemLocPos;
    }
}
