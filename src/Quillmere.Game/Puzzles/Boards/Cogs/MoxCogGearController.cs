using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Cogs;

/// <summary>A gear train: cogs are dragged onto screws until the drive reaches the goal cog, or every cog.</summary>
public sealed class MoxCogGearController : Puzzle
{
    private const float TravelTime = 0.3f;
    private const int SettlePasses = 10;
    private const float SettleInterval = 0.1f;

    public MoxCogGear[] gears = [];
    public SceneObject[] screws = [];
    public BoxCollider boundaries = null!;
    public int movingSpriteOrder;
    public int placedSpriteOrder;
    public int notPlacedSpriteOrder;
    public SceneObject nonPlacedCogsHolder = null!;
    public bool allGearsMustRotate;
    public MoxCogGear? startGear;
    public MoxEventSystem pickCog = new();
    public MoxEventSystem dropCog = new();

    /// <summary>Fires when a cog does not fit its screw and is sent back.</summary>
    public MoxEventSystem refuseCog = new();

    /// <summary>The cogs' colliders, components and pictures, in the order of the cogs.</summary>
    [NotAuthored] public CircleCollider[] colliders = [];

    [NotAuthored] public MoxCogGear[] gearsScript = [];

    [NotAuthored] public SpriteRenderer[] spriteRenderer = [];

    /// <summary>A cog is held: which, where it was taken from, at what drawing order, whether from a screw and from which parent.</summary>
    [NotAuthored] public bool isHolding;

    [NotAuthored] public int activeGearIndex;

    [NotAuthored] public Vector3 startPosition;

    [NotAuthored] public int startSortingOrder;

    [NotAuthored] public bool isTakenFromScrew;

    [NotAuthored] public SceneObject? takenParent;

    /// <summary>The screw under the held cog (-1 for none), and the held cog's inner contacts when it was taken.</summary>
    [NotAuthored] public int activeDropSpot = -1;

    [NotAuthored] public int startInnerTouch;

    public MoxCogGearController() => canPlay = false;

    private MoxCogGear Active => gearsScript[activeGearIndex];

    public void InvokeStart()
    {
        colliders = Array.ConvertAll(screws, static screw => screw.Require<CircleCollider>());
        gearsScript = [.. gears];
        spriteRenderer = Array.ConvertAll(gearsScript, static cog => cog.staticGraphic.Require<SpriteRenderer>());
        StartRoutine(CheckForTime());
        Array.ForEach(Array.FindAll(gearsScript, static cog => cog.alwaysRotates), static cog => cog.TellNeighboursRotationObject());
        startGear?.TellNeighboursRotationObject();
        startGear?.TellNeighboursRotationObject();
        StartRoutine(CheckForTime());
    }

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        // A cog that is still carried after a release on nothing stays in hand until a release that lands.
        if (!TakesTouches || isHolding)
        {
            return;
        }

        activeGearIndex = GetGearIndex(hitObject.Object);
        if (activeGearIndex >= 0 && Active.neverMoves)
        {
            activeGearIndex = -1;
        }

        if (activeGearIndex >= 0)
        {
            PickUp(Active);
        }
    }

    public override void Holding(Vector2 position)
    {
        if (TakesTouches && isHolding)
        {
            FollowCursor(position);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (!TakesTouches || releasedObject.Object is not { } touched || !isHolding)
        {
            return;
        }

        activeDropSpot = GetScrewIndex(touched);
        isHolding = false;
        if (activeDropSpot >= 0)
        {
            Play(MoveAndTry(Active, screws[activeDropSpot].Position));
        }
        else
        {
            LeaveLoose(Active);
        }

        ChangeScrewState(false);
        StartRoutine(CheckForTime());
    }

    /// <summary>The carried cog follows the finger while the finger is within the board's reach.</summary>
    public void FollowCursor(Vector2 position)
    {
        var dragPos = ToWorld(position);
        if (boundaries.Bounds.Contains(dragPos))
        {
            // Behind the screws, so that the release finds the screw and not the cog.
            Active.Owner.Position = dragPos.WithZ(nonPlacedCogsHolder.Position.Z + 1);
        }
    }

    /// <summary>The cog of that object, or -1.</summary>
    public int GetGearIndex(SceneObject? piece) => Array.FindIndex(gears, cog => cog.Owner == piece);

    /// <summary>The screw of that object, or -1.</summary>
    public int GetScrewIndex(SceneObject? place) => Array.IndexOf(screws, place);

    public void ChangeScrewState(bool state) => Array.ForEach(colliders, collider => collider.Enabled = state);

    /// <summary>Settles every cog that does not drive of itself.</summary>
    public void CheckAllCogStats() => Array.ForEach(gearsScript, static cog =>
    {
        if (!cog.alwaysRotates)
        {
            cog.ChekStats();
        }
    });

    public void CheckForAll() => gearsScript.Take(gears.Length).Where(static cog => !cog.alwaysRotates).ToList().ForEach(static cog => cog.ChekStats());

    /// <summary>On a board where every cog must turn, wins when they all do.</summary>
    public void CheckWin()
    {
        if (allGearsMustRotate && Array.TrueForAll(gearsScript, static cog => cog.isRotating))
        {
            GameWon();
        }
    }

    /// <summary>Reports the win; every call reports it again.</summary>
    public void GameWon()
    {
        canClick = false;
        ReportWin();
    }

    /// <summary>Sits the cog on its screw, or sends it back when the screw is taken or the cog reaches into a placed one.</summary>
    public bool CheckIfCanPlace()
    {
        var (cog, screw) = (Active, screws[activeDropSpot]);
        if (!cog.isTouchingInner && screw.Children.Count == 0)
        {
            cog.PlaceCogOnScrew(screw);
            dropCog.InvokeEvents();
            spriteRenderer[activeGearIndex].Order = placedSpriteOrder;
            return true;
        }

        spriteRenderer[activeGearIndex].Order = startSortingOrder;
        refuseCog.InvokeEvents();
        Play(MoveBack(cog, startPosition, takenParent));
        return false;
    }

    /// <summary>Carries a dropped cog to its screw and tries it there.</summary>
    public IEnumerator<Wait> MoveAndTry(MoxCogGear cog, Vector3 endPos)
    {
        BlockInput();
        yield return Motion.Move(cog.Owner, endPos with { Z = cog.Owner.Position.Z }, TravelTime);
        cog.isMoving = false;
        if (CheckIfCanPlace())
        {
            UnblockInput();
        }

        CheckWin();
        StartRoutine(CheckForTime());
    }

    /// <summary>Carries a refused cog back to where it was picked up, and onto its old screw.</summary>
    public IEnumerator<Wait> MoveBack(MoxCogGear cog, Vector3 endPos, SceneObject? screw)
    {
        BlockInput();
        cog.isMoving = true;
        StartRoutine(CheckForTime());
        yield return Motion.Move(cog.Owner, endPos, TravelTime);
        cog.isMoving = false;
        if (isTakenFromScrew && screw.Exists())
        {
            cog.PlaceCogOnScrew(screw);
            spriteRenderer[activeGearIndex].Order = placedSpriteOrder;
            cog.CheckIfNeighbourRotating();
            cog.CheckIfNeighbourRotating();
            cog.CheckIfNeighbourRotating();
            cog.TellNeighboursRotationObject();
        }

        cog.innerA = cog.outerA <= 0 ? 0 : startInnerTouch;
        UnblockInput();
        StartRoutine(CheckForTime());
    }

    /// <summary>The settle passes: they switch the pictures and find the win after every change, as contacts arrive over the following steps.</summary>
    public IEnumerator<Wait> CheckForTime()
    {
        for (var pass = 1; pass <= SettlePasses; pass++)
        {
            if (pass == 1)
            {
                Log.Info("Checking the cogs.");
            }

            CheckAllCogStats();
            if (pass is 1 or SettlePasses)
            {
                startGear?.TellNeighboursRotationObject();
            }

            yield return Wait.Seconds(SettleInterval);
        }
    }

    protected override void Start() => InvokeStart();

    protected override void OnDisable()
    {
        // A cog in hand when the close-up shuts is left where it is, so that it is not lost off the board.
        if (isHolding)
        {
            isHolding = false;
            LeaveLoose(Active);
            ChangeScrewState(false);
        }

        base.OnDisable();
    }

    private void PickUp(MoxCogGear cog)
    {
        isTakenFromScrew = cog.isPlaced;
        startSortingOrder = spriteRenderer[activeGearIndex].Order;
        spriteRenderer[activeGearIndex].Order = movingSpriteOrder;
        (cog.isPlaced, takenParent, startPosition, startInnerTouch) = (false, cog.Owner.Parent, cog.Owner.Position, cog.innerA);
        cog.Owner.SetParent(nonPlacedCogsHolder);
        isHolding = true;
        pickCog.InvokeEvents();
        cog.TellNeighboursRemoveObject();
        cog.isMoving = true;
        ChangeScrewState(true);
        StartRoutine(CheckForTime());
        cog.innerA = cog.outerA <= 0 ? 0 : cog.innerA;
    }

    private void LeaveLoose(MoxCogGear cog)
    {
        cog.Owner.SetParent(nonPlacedCogsHolder);
        (cog.isPlaced, cog.isMoving) = (false, false);
        cog.Owner.LocalPosition = cog.Owner.LocalPosition with { Z = -2 };
        spriteRenderer[activeGearIndex].Order = notPlacedSpriteOrder;
        cog.innerA = cog.outerA <= 0 ? 0 : cog.innerA;
        CheckWin();
    }
}
