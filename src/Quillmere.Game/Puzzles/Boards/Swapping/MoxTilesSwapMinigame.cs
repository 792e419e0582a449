using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Swapping;

/// <summary>
/// Coloured tiles lie in groups around circles. A button swaps the tiles at two fixed places, and the centre circle turns every group on by one,
/// until each group holds only its own colour. All tiles share one parent.
/// </summary>
public sealed class MoxTilesSwapMinigame : Puzzle
{
    public List<TilesGroup> group = [];
    public List<SwitchButtons> buttons = [];
    public float swapDuration = 1;
    public float rotationDuration = 1;
    public SceneObject centreCircle = null!;
    public MoxEventSystem onSwap = new();
    public MoxEventSystem onTurn = new();
    public MoxEventSystem onFinish = new();

    /// <summary>A swap or a turn is moving the tiles, and no other may start.</summary>
    [NotAuthored] public bool clickBlocked;

    public MoxTilesSwapMinigame() => canPlay = false;

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (canPlay && hitObject.Object == centreCircle)
        {
            RotateCircles();
        }
        else if (canPlay)
        {
            TrySwap(hitObject.Object);
        }
    }

    /// <summary>The groups are judged as the tiles set off.</summary>
    public void TrySwap(SceneObject? button)
    {
        if (clickBlocked || buttons.Find(each => each.button == button) is not { first: var first, second: var second })
        {
            return;
        }

        SwapTiles(first, second);
        if (TileAt(first).tileVA is { } one && TileAt(second).tileVA is { } other)
        {
            (one.Position, other.Position) = (other.Position, one.Position);
        }
    }

    /// <summary>Turns every group on by one place; the tiles then stand one entry further in their lists.</summary>
    public void RotateCircles()
    {
        if (clickBlocked)
        {
            return;
        }

        Move(onTurn, [.. group.SelectMany(MoveTileRight)], then: MoveListRight);
    }

    protected override void Start() => clickBlocked = false;

    private TileColored TileAt(TileIdentifier place) => group[place.group].group[place.tile];

    private void SwapTiles(TileIdentifier first, TileIdentifier second)
    {
        var (one, other) = (TileAt(first).tile, TileAt(second).tile);
        Move(onSwap, [Motion.MoveLocal(one, other.LocalPosition, swapDuration), Motion.MoveLocal(other, one.LocalPosition, swapDuration)]);
        SwitchPlacesList(first, second);
        CheckFinish();
    }

    private void SwitchPlacesList(TileIdentifier first, TileIdentifier second) =>
        (group[first.group].group[first.tile], group[second.group].group[second.tile]) = (TileAt(second), TileAt(first));

    // Every tile travels to its successor's place, and it and its circle make one whole turn clockwise.
    private IEnumerable<Wait> MoveTileRight(TilesGroup turning) => turning.group
        .SelectMany((each, index) => new[]
        {
            Motion.MoveLocal(each.tile, turning.group[(index + 1) % turning.group.Count].tile.LocalPosition, rotationDuration),
            Motion.TurnBy(each.tile, -360, rotationDuration),
        })
        .Append(Motion.TurnBy(turning.circle, -360, rotationDuration));

    private void MoveListRight()
    {
        foreach (var tiles in group.Select(each => each.group))
        {
            tiles.Insert(0, tiles[^1]);
            tiles.RemoveAt(tiles.Count - 1);
        }
    }

    private void Move(MoxEventSystem events, List<Wait> motions, Action? then = null)
    {
        clickBlocked = true;
        BlockInput();
        events.InvokeEvents();
        Play(Together(motions), () =>
        {
            then?.Invoke();
            clickBlocked = false;
            UnblockInput();
        });
    }

    private void CheckFinish()
    {
        foreach (var changed in group.Where(each => each.group.TrueForAll(tile => tile.color == each.groupColor) != each.isCorrect))
        {
            changed.isCorrect = !changed.isCorrect;
            (changed.isCorrect ? changed.onCorrect : changed.onWrong).InvokeEvents();
        }

        if (group.TrueForAll(each => each.isCorrect))
        {
            onFinish.InvokeEvents();
            ReportWin();
            canPlay = false;
        }
    }

    /// <summary>A circle and its tiles, in the order of their places.</summary>
    public sealed class TilesGroup
    {
        public bool isCorrect;
        public string groupColor = "";
        public SceneObject circle = null!;
        public List<TileColored> group = [];
        public MoxEventSystem onCorrect = new();
        public MoxEventSystem onWrong = new();
    }

    /// <summary>A tile, its colour, and a second picture of it elsewhere, if it has one.</summary>
    public sealed class TileColored
    {
        public SceneObject tile = null!;
        public SceneObject? tileVA;
        public string color = "";
    }

    /// <summary>A button and the two places that it swaps.</summary>
    public sealed class SwitchButtons
    {
        public SceneObject button = null!;
        public TileIdentifier first = new();
        public TileIdentifier second = new();
    }

    /// <summary>A place in a group.</summary>
    public sealed class TileIdentifier
    {
        public int group;
        public int tile;
    }
}
