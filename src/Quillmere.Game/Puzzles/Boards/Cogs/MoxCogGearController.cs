using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Cogs;

/// <summary>A gear train: cogs are dragged onto screws until the drive reaches the goal cog, or every cog.</summary>
public sealed class MoxCogGearController : Puzzle
{
    private const float TravelTime = 0.3f;

    public MoxCogGear[] gears = [];
    public SceneObject[] screws = [];
    public BoxCollider boundaries = null!;
    public int movingSpriteOrder;
    public int placedSpriteOrder;
    public int notPlacedSpriteOrder;
    public SceneObject nonPlacedCogsHolder = null!;
    public bool allGearsMustRotate;
    public MoxCogGear startGear = null!;
    public MoxEventSystem pickCog = new();
    public MoxEventSystem dropCog = new();

    /// <summary>Fires when a cog does not fit its screw and is sent back.</summary>
    public MoxEventSystem refuseCog = new();

    private Pickup? held;
    private bool isWon;

    public MoxCogGearController() => canPlay = false;

    public void InvokeStart()
    {
        Array.ForEach(gears, static cog => cog.NewStart());
        ChangeScrewState(false);
        CheckAllCogStats();
    }

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || held is not null || GetGearIndex(hitObject.Object) is not (>= 0 and var index) || gears[index] is not { neverMoves: false } cog)
        {
            return;
        }

        held = new Pickup(cog, cog.isPlaced ? cog.Owner.Parent : null, cog.Owner.Position, SpriteOf(cog).Order);
        SpriteOf(cog).Order = movingSpriteOrder;
        (cog.isPlaced, cog.isMoving) = (false, true);
        cog.Owner.SetParent(nonPlacedCogsHolder);
        pickCog.InvokeEvents();
        cog.TellNeighboursRemoveObject();
        ChangeScrewState(true);
        CheckAllCogStats();
    }

    public override void Holding(Vector2 position)
    {
        if (TakesTouches && held is { Cog: var cog } && boundaries.Bounds.Contains(ToWorld(position)))
        {
            // Behind the screws, so that the release finds the screw and not the cog.
            cog.Owner.Position = ToWorld(position).WithZ(nonPlacedCogsHolder.Position.Z + 1);
            if (cog.alwaysRotates)
            {
                CheckAllCogStats();
            }
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject) =>
        Drop(GetScrewIndex(releasedObject.Object) is >= 0 and var screw ? screws[screw] : null);

    /// <summary>The cog of that object, or -1.</summary>
    public int GetGearIndex(SceneObject? piece) => Array.FindIndex(gears, cog => cog.Owner == piece);

    /// <summary>The screw of that object, or -1.</summary>
    public int GetScrewIndex(SceneObject? place) => Array.IndexOf(screws, place);

    public void ChangeScrewState(bool state) => Array.ForEach(screws, screw => screw.Require<CircleCollider>().Enabled = state);

    /// <summary>Works out which cogs turn, shows that, and tests for the win.</summary>
    public void CheckAllCogStats()
    {
        Array.ForEach(gears, static cog => cog.FindNeighbours());
        Array.ForEach(gears, static cog => cog.ChekStats());
        Array.ForEach(gears, static cog => cog.CheckIfNeighbourRotating());
        startGear.TellNeighboursRotationObject();
        Array.ForEach(gears, static cog => cog.SwitchRotStat());
        if (gears.Any(static cog => cog.rotateWinCondition && cog.isRotating) || (allGearsMustRotate && gears.All(static cog => cog.isRotating)))
        {
            GameWon();
        }
    }

    public void CheckForAll() => CheckAllCogStats();

    public void GameWon()
    {
        if (!isWon)
        {
            (isWon, canClick) = (true, false);
            ReportWin();
        }
    }

    protected override void Start() => InvokeStart();

    protected override void OnDisable()
    {
        Drop(null);
        base.OnDisable();
    }

    private static SpriteRenderer SpriteOf(MoxCogGear cog) => cog.staticGraphic.Require<SpriteRenderer>();

    private void Drop(SceneObject? screw)
    {
        if (held is not { Cog: var cog } pickup)
        {
            return;
        }

        held = null;
        ChangeScrewState(false);
        if (screw.Exists())
        {
            Play(MoveAndTry(pickup, screw));
            return;
        }

        cog.isMoving = false;
        cog.Owner.LocalPosition = cog.Owner.LocalPosition with { Z = -2 };
        SpriteOf(cog).Order = notPlacedSpriteOrder;
        CheckAllCogStats();
    }

    private IEnumerator<Wait> MoveAndTry(Pickup pickup, SceneObject screw)
    {
        var cog = pickup.Cog;
        canClick = false;
        BlockInput();
        yield return Motion.MoveLocal(cog.Owner, nonPlacedCogsHolder.ToLocal(screw.Position), TravelTime);
        if (!cog.IsTouchingInner && screw.Children.Count == 0)
        {
            cog.PlaceCogOnScrew(screw);
            dropCog.InvokeEvents();
            SpriteOf(cog).Order = placedSpriteOrder;
        }
        else
        {
            refuseCog.InvokeEvents();
            yield return Motion.Move(cog.Owner, pickup.Position, TravelTime);
            SpriteOf(cog).Order = pickup.Order;
            if (pickup.Screw.Exists())
            {
                cog.PlaceCogOnScrew(pickup.Screw);
            }
        }

        cog.isMoving = false;
        UnblockInput();
        canClick = !isWon;
        CheckAllCogStats();
    }

    /// <summary>The held cog, and where it came from.</summary>
    private sealed record Pickup(MoxCogGear Cog, SceneObject? Screw, Vector3 Position, int Order);
}
