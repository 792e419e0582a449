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

    /// <summary>Left for the scene's own use: the reset does not fire it.</summary>
    public MoxEventSystem onReset = new();

    /// <summary>The field that the dolly stands on.</summary>
    [NotAuthored] public int dollyIndex = -1;

    /// <summary>One for each walkable field; a node is locked while its field holds a box.</summary>
    [NotAuthored] public List<MoxNode> nodes = [];

    /// <summary>The box on the field tapped last, until a push starts.</summary>
    [NotAuthored] public SceneObject? lightBox;

    [NotAuthored] public int dollyIndexCopy = -1;
    [NotAuthored] public List<MoxNode> nodesResetCopy = [];
    [NotAuthored] public SceneObject? dollyStartParent;
    [NotAuthored] public Quaternion dollyStartRot;
    [NotAuthored] public Field[] fieldCopy = [];

    /// <summary>Every box, and beside it in <see cref="boxParent"/> the field where it began.</summary>
    [NotAuthored] public List<SceneObject> box = [];

    [NotAuthored] public List<SceneObject> boxParent = [];

    /// <summary>The field of the tap being played, or -1.</summary>
    [NotAuthored] public int index = -1;

    public enum Type
    {
        Free,
        Blocked,
    }

    protected override MoxEventSystem FinishEvents => onFinish;

    private GridShape Grid => new(row, col);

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
            return;
        }

        index = GetIndex(hitObject.Object);
        if (index < 0 || index == dollyIndex || field[index].type == Type.Blocked)
        {
            index = -1;
            Rest();
            return;
        }

        onClick.InvokeEvents();
        lightBox = BoxOn(field[index]);
        OnFieldClick(index);
    }

    public int GetIndex(SceneObject? touched) => touched is null ? -1 : Array.FindIndex(field, each => each.field == touched);

    /// <summary>Gives each field its row and column from its place in the grid.</summary>
    public void DefineMatrix()
    {
        foreach (var (place, each) in field.Index())
        {
            (each.row, each.col) = (Grid.Row(place), Grid.Column(place));
        }
    }

    /// <summary>Pushes the tapped box when it stands next to the dolly; otherwise the dolly walks to the tapped field.</summary>
    public void OnFieldClick(int index)
    {
        if (field[index].Child is { } tapped && Grid.AreNeighbours(index, dollyIndex))
        {
            Push(tapped, index);
        }
        else
        {
            Walk(index);
        }
    }

    public void ResetScene()
    {
        (dollyIndex, nodes) = (dollyIndexCopy, [.. nodesResetCopy]);
        dolly.SetParent(dollyStartParent);
        (dolly.LocalPosition, dolly.LocalRotation) = (Vector3.Zero, dollyStartRot);
        field = [.. fieldCopy.Select(static each => each.Copy())];
        foreach (var (piece, start) in box.Zip(boxParent))
        {
            piece.SetParent(start);
            piece.LocalPosition = Vector3.Zero;
            if (piece.Children.Count > 1)
            {
                piece.Children.Take(2).ToList().ForEach(layer => layer.SetActive(true));
                Highlight(piece, Color.Clear, layers: 2);
            }
        }

        LockBoxFields();
        WinCheck();
        Rest();
    }

    public void WinCheck()
    {
        var boxes = field.Where(each => each.IsFree && each.isFinish).Select(BoxOn).ToList();
        boxes.ForEach(each => Highlight(each, Color.White));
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
        DefineMatrix();
        (lightBox, canClick) = (null, true);
        foreach (var (place, each) in field.Index())
        {
            AddNode(each, place);
        }

        foreach (var each in field.Where(static each => each.nodeIndex >= 0))
        {
            var node = nodes[each.nodeIndex];
            node.neighbours.AddRange(Grid.Neighbours(each.listIndex).Where(other => field[other].nodeIndex >= 0).Select(other => nodes[field[other].nodeIndex]));
            if (BoxOn(each) is { } piece)
            {
                node.isLocked = true;
                box.Add(piece);
                boxParent.Add(each.field!);
            }
        }

        (nodesResetCopy, dollyStartParent, dollyStartRot) = ([.. nodes], dolly.Parent, dolly.LocalRotation);
        (fieldCopy, dollyIndexCopy) = ([.. field.Select(static each => each.Copy())], dollyIndex);
        HideOutside();
        WinCheck();
    }

    // A free field without an object is a wall; every other free field is a node of the walks.
    private void AddNode(Field each, int place)
    {
        each.listIndex = place;
        if (!each.field.Exists())
        {
            each.type = Type.Blocked;
        }

        if (each.type == Type.Blocked)
        {
            each.nodeIndex = -1;
            return;
        }

        each.nodeIndex = nodes.Count;
        nodes.Add(new MoxNode(each.field, each.field!.LocalPosition) { Index = nodes.Count });
        if (dollyIndex < 0 && each.Child == dolly)
        {
            dollyIndex = place;
        }
    }

    // Floor that the dolly can never reach lies outside the walls.
    private void HideOutside()
    {
        var reach = Reach(dollyIndex);
        foreach (var outside in field.Where((each, place) => each.IsFree && each.Child is null && !reach.Contains(place)))
        {
            outside.field!.SetActive(false);
        }
    }

    private void LockBoxFields()
    {
        foreach (var each in field.Where(static each => each.nodeIndex >= 0))
        {
            nodes[each.nodeIndex].isLocked = BoxOn(each) is not null;
        }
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

    private void Push(SceneObject pushed, int index)
    {
        var beyond = Grid.Beside(index, Grid.Row(index) - Grid.Row(dollyIndex), Grid.Column(index) - Grid.Column(dollyIndex));
        if (beyond < 0 || !field[beyond].IsFree || field[beyond].Child is not null)
        {
            Rest();
            return;
        }

        (nodes[field[beyond].nodeIndex].isLocked, nodes[field[index].nodeIndex].isLocked) = (true, false);
        pushed.SetParent(field[beyond].field);
        dolly.SetParent(field[index].field);
        dollyIndex = index;
        Play(MoveBox(pushed));
    }

    private IEnumerator<Wait> MoveBox(SceneObject pushed)
    {
        onMoveBox.InvokeEvents();
        lightBox = null;
        Highlight(pushed, Color.White.WithAlpha(0));
        yield return Together(Motion.MoveLocal(pushed, Vector3.Zero, dollyMovementTime), Roll(pushed.Parent!, dollyMovementTime));
        WinCheck();
    }

    private void Walk(int index)
    {
        var route = MoxPathFinder.Instance.FindPath(nodes, field[dollyIndex].nodeIndex, field[index].nodeIndex, fullPath: true);
        if (route.Count == 0)
        {
            Rest();
            return;
        }

        dollyIndex = index;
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

        [NotAuthored] public int row;
        [NotAuthored] public int col;

        /// <summary>The field's place in the grid, row by row.</summary>
        [NotAuthored] public int listIndex;

        /// <summary>The field's node among the walkable ones, or -1 for a wall.</summary>
        [NotAuthored] public int nodeIndex = -1;

        public bool IsFree => type == Type.Free && this.field.Exists();

        public SceneObject? Child => this.field?.Children.FirstOrDefault();

        internal Field Copy() => (Field)MemberwiseClone();
    }
}
