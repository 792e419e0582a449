using Quillmere.Game.Puzzles.Boards.PathFinding;
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.BoxPushing;

/// <summary>A dolly walks to the tapped field, or pushes the tapped box next to it. The puzzle is won when every finish field holds a box.</summary>
public sealed class MoxSokoban : Puzzle, IValidated
{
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

        if (!field.Any(each => each.IsFree && each.Child is { } piece && piece == dolly))
        {
            throw new ContentException("the dolly must stand on a free field");
        }

        var (plates, crates) = (field.Count(each => each.IsFree && each.isFinish), field.Count(each => each.IsFree && BoxOn(each) is not null));
        if (plates > crates)
        {
            throw new ContentException($"the board has more plates ({plates}) than crates ({crates})");
        }
    }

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

        WinCheck();
    }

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
        Play(Together(Motion.MoveLocal(box, Vector3.Zero, dollyMovementTime), Roll(field[index].field!)), WinCheck);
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
        foreach (var node in route)
        {
            yield return Roll(node.PositionTransform!);
        }

        Rest();
    }

    private Wait Roll(SceneObject to)
    {
        var (from, turn) = (dolly.LocalPosition, dolly.LocalAngle);
        var target = dolly.Parent!.ToLocal(to.Position);
        var heading = (target - from).XY().Angle() + 90;
        return Motion.Over(dollyMovementTime, t =>
        {
            dolly.LocalPosition = Vectors.Lerp(from, target, t);
            dolly.LocalAngle = Scalar.LerpAngle(turn, heading, t * dollyMovementTime / dollyRotationTime);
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
