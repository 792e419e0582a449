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
        if (!canClick || buttons.Find(each => each.button == button) is not { first: var a, second: var b })
        {
            return;
        }

        var (first, second) = (group[a.group].group[a.tile], group[b.group].group[b.tile]);
        (group[a.group].group[a.tile], group[b.group].group[b.tile]) = (second, first);
        Move(onSwap, [Motion.MoveLocal(first.tile, second.tile.LocalPosition, swapDuration), Motion.MoveLocal(second.tile, first.tile.LocalPosition, swapDuration)]);
        CheckFinish();
        if (first.tileVA is { } one && second.tileVA is { } other)
        {
            (one.Position, other.Position) = (other.Position, one.Position);
        }
    }

    public void RotateCircles()
    {
        if (!canClick)
        {
            return;
        }

        Move(onTurn, [.. group.SelectMany(Turn)]);
        foreach (var tiles in group.Select(each => each.group))
        {
            tiles.Insert(0, tiles[^1]);
            tiles.RemoveAt(tiles.Count - 1);
        }
    }

    private IEnumerable<Wait> Turn(TilesGroup turning) => turning.group
        .SelectMany((each, index) => new[]
        {
            Motion.MoveLocal(each.tile, turning.group[(index + 1) % turning.group.Count].tile.LocalPosition, rotationDuration),
            Motion.TurnBy(each.tile, -360, rotationDuration),
        })
        .Append(Motion.TurnBy(turning.circle, -360, rotationDuration));

    private void Move(MoxEventSystem events, List<Wait> motions)
    {
        canClick = false;
        BlockInput();
        events.InvokeEvents();
        Play(Together(motions), Rest);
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
