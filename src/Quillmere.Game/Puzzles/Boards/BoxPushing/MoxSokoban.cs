using Quillmere.Game.Puzzles.Boards.PathFinding;
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.BoxPushing;

/// <summary>A dolly walks to the tapped field, or pushes the tapped box next to it. The puzzle is won when every finish field holds a box.</summary>
public sealed class MoxSokoban : Puzzle, IValidated
{
    // However far the tap, the dolly is there within this many seconds, so that a long walk across a big board does not hold input for long.
    private const float LongestWalk = 2.5f;

    public int row;
    public int col;

    /// <summary>Starts as the first child of a field, and is drawn facing down.</summary>
    public SceneObject dolly = null!;

    public SceneObject? resetButton;
    public float dollyMovementTime = 0.5f;
    public float dollyRotationTime = 0.25f;
    public Field[] field = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onFollowPath = new();
    public MoxEventSystem onMoveBox = new();
    public MoxEventSystem onFinish = new();

    private readonly List<MoxNode> nodes = [];
    private readonly List<(SceneObject Piece, SceneObject Field)> startPlaces = [];
    private Quaternion dollyStartRot;

    public enum Type
    {
        Free,
        Blocked,
    }

    protected override MoxEventSystem FinishEvents => onFinish;

    private GridShape Grid => new(row, col);

    private int DollyIndex => GetIndex(dolly.Parent);

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches)
        {
            return;
        }

        BlockInput();
        canClick = false;
        if (resetButton.Exists() && hitObject.Object == resetButton)
        {
            onClick.InvokeEvents();
            ResetScene();
        }
        else if (GetIndex(hitObject.Object) is >= 0 and var index && index != DollyIndex && field[index].IsFree)
        {
            onClick.InvokeEvents();
            OnFieldClick(index);
        }
        else
        {
            Rest();
        }
    }

    public int GetIndex(SceneObject? touched) => touched is null ? -1 : Array.FindIndex(field, each => each.field == touched);

    public void OnFieldClick(int index)
    {
        if (field[index].Child is { } box && Grid.AreNeighbours(index, DollyIndex))
        {
            Push(box, index);
        }
        else
        {
            Walk(index);
        }
    }

    public void ResetScene()
    {
        dolly.LocalRotation = dollyStartRot;
        foreach (var (piece, start) in startPlaces)
        {
            piece.SetParent(start);
            piece.LocalPosition = Vector3.Zero;
            if (piece.Children.Count > 1)
            {
                piece.Children.Take(2).ToList().ForEach(layer => layer.SetActive(true));
                Highlight(piece, Color.Clear, layers: 2);
            }
        }

        WinCheck();
        Rest();
    }

    public void WinCheck()
    {
        var boxes = field.Where(each => each.IsFree && each.isFinish).Select(BoxOn).ToList();
        boxes.ForEach(box => Highlight(box, Color.White));
        UnblockInput();
        canClick = boxes.Contains(null);
        if (!canClick)
        {
            onFinish.InvokeEvents();
            ReportWin();
        }
    }

    // A board that could never be won, or whose fields do not make up its grid, is refused when it loads.
    void IValidated.Validate()
    {
        if (field.Length != row * col)
        {
            throw new ContentException($"a board of {row} rows and {col} columns has {row * col} fields, not {field.Length}");
        }

        var start = Array.FindIndex(field, each => each.IsFree && dolly.Exists() && each.Child == dolly);
        if (start < 0)
        {
            throw new ContentException(dolly.Exists() ? "the dolly must stand on a free field" : "the board has no dolly");
        }

        if (Array.FindIndex(field, each => each.Child is { } piece && piece != dolly && piece.Name == dolly.Name) is >= 0 and var second)
        {
            throw new ContentException($"a second dolly stands at {Place(second)}");
        }

        var reach = Reach(start);
        if (reach.SelectMany(Grid.Neighbours).Where(index => !field[index].field.Exists()).Cast<int?>().FirstOrDefault() is { } gap)
        {
            throw new ContentException($"the walls are open at {Place(gap)}, where a row ends short");
        }

        var unreached = field.Index().Where(each => each.Item.IsFree && (each.Item.isFinish || BoxOn(each.Item) is not null) && !reach.Contains(each.Index));
        if (unreached.Select(each => (int?)each.Index).FirstOrDefault() is { } away)
        {
            throw new ContentException($"the dolly can never reach the {(field[away].isFinish ? "plate" : "crate")} at {Place(away)}");
        }

        var (plates, crates) = (field.Count(each => each.IsFree && each.isFinish), field.Count(each => each.IsFree && BoxOn(each) is not null));
        if (plates > crates)
        {
            throw new ContentException($"the board has more plates ({plates}) than crates ({crates})");
        }

        if (plates > 0 && field.Where(each => each.IsFree && each.isFinish).All(each => BoxOn(each) is not null))
        {
            throw new ContentException("every plate holds a crate already when the board opens");
        }
    }

    /// <summary>Whether the board is won as it opens, because it has no plate.</summary>
    public bool HasNoPlates => !this.field.Any(each => each.IsFree && each.isFinish);

    protected override void Start()
    {
        dollyStartRot = dolly.LocalRotation;
        nodes.AddRange(field.Select((each, index) => new MoxNode(each.field, each.field?.LocalPosition ?? default) { Index = index }));
        foreach (var (index, each) in field.Index().Where(entry => entry.Item.IsFree))
        {
            nodes[index].neighbours.AddRange(Grid.Neighbours(index).Where(other => field[other].IsFree).Select(other => nodes[other]));
            if (each.Child is { } piece)
            {
                startPlaces.Add((piece, each.field!));
            }
        }

        // Floor that the dolly can never reach lies outside the walls.
        var reach = Reach(DollyIndex);
        foreach (var outside in field.Where((each, index) => each.IsFree && each.Child is null && !reach.Contains(index)))
        {
            outside.field!.SetActive(false);
        }

        WinCheck();
    }

    // The free fields that the dolly can walk to, if no crate stood in the way.
    private HashSet<int> Reach(int start)
    {
        var (reach, open) = (new HashSet<int> { start }, new Queue<int>([start]));
        while (open.TryDequeue(out var index))
        {
            foreach (var next in Grid.Neighbours(index).Where(next => field[next].IsFree && reach.Add(next)))
            {
                open.Enqueue(next);
            }
        }

        return reach;
    }

    private string Place(int index) => $"row {Grid.Row(index)}, column {Grid.Column(index)}";

    private SceneObject? BoxOn(Field place) => place.Child == dolly ? null : place.Child;

    private void Highlight(SceneObject? box, Color color, int layers = 1)
    {
        foreach (var layer in box is null || box == dolly ? [] : box.Children.Take(layers))
        {
            layer.Require<SpriteRenderer>().Color = color;
        }
    }

    private void Push(SceneObject box, int index)
    {
        var beyond = Grid.Beside(index, Grid.Row(index) - Grid.Row(DollyIndex), Grid.Column(index) - Grid.Column(DollyIndex));
        if (beyond < 0 || !field[beyond].IsFree || field[beyond].Child is not null)
        {
            Rest();
            return;
        }

        box.SetParent(field[beyond].field);
        dolly.SetParent(field[index].field);
        onMoveBox.InvokeEvents();
        Highlight(box, Color.White.WithAlpha(0));
        Play(Together(Motion.MoveLocal(box, Vector3.Zero, dollyMovementTime), Roll(field[index].field!, dollyMovementTime)), WinCheck);
    }

    private void Walk(int index)
    {
        nodes.ForEach(node => node.isLocked = BoxOn(field[node.Index]) is not null);
        var route = MoxPathFinder.Instance.FindPath(nodes, DollyIndex, index, fullPath: true);
        if (route.Count == 0)
        {
            Rest();
            return;
        }

        dolly.SetParent(field[index].field);
        Play(FollowPath(route));
    }

    private IEnumerator<Wait> FollowPath(List<MoxNode> route)
    {
        onFollowPath.InvokeEvents();
        var step = MathF.Min(dollyMovementTime, LongestWalk / route.Count);
        foreach (var node in route)
        {
            yield return Roll(node.PositionTransform!, step);
        }

        Rest();
    }

    private Wait Roll(SceneObject to, float seconds)
    {
        var (from, turn) = (dolly.LocalPosition, dolly.LocalAngle);
        var target = dolly.Parent!.ToLocal(to.Position);
        var heading = (target - from).XY().Angle() + 90;
        return Motion.Over(seconds, t =>
        {
            dolly.LocalPosition = Vectors.Lerp(from, target, t);
            dolly.LocalAngle = Scalar.LerpAngle(turn, heading, t * seconds / MathF.Min(seconds, dollyRotationTime));
        });
    }

    /// <summary>One cell of the grid; what stands on it is its object's first child.</summary>
    public sealed class Field
    {
        public SceneObject? field;
        public Type type;
        public bool isFinish;

        public bool IsFree => type == Type.Free && this.field.Exists();

        public SceneObject? Child => this.field?.Children.FirstOrDefault();
    }
}
