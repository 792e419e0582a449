using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.OneStroke;

/// <summary>A marker walks each edge of a triangle grid at most once. An edge adds a layer of colour to the triangles beside it, and each needs its own number.</summary>
public sealed class MoxVisitOnceTriangleColor : Puzzle
{
    public List<Points> points = [];
    public List<Triangles> triangles = [];
    public SceneObject startPoint = null!;
    public SceneObject? resetButton;
    public SceneObject moveObject = null!;
    public float objectMoveDuration;
    public MoxEventSystem restart = new();
    public MoxEventSystem completed = new();
    public MoxEventSystem objectMoving = new();

    private readonly List<SceneObject> drawn = [];
    private SceneObject activePoint = null!;

    public MoxVisitOnceTriangleColor() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } touched)
        {
            return;
        }

        if (touched == resetButton)
        {
            ResetGame();
        }
        else
        {
            checkIfPointIsNeighbour(touched);
        }
    }

    public void checkIfPointIsNeighbour(SceneObject point)
    {
        var ways = points.FindLast(each => each.pointObject == activePoint)!.neightbourPoints;
        if (ways.Find(way => way.neighbourPointObject == point && !drawn.Contains(way.neighbourPointPath))?.neighbourPointPath is not { } edge)
        {
            return;
        }

        objectMoving.InvokeEvents();
        Fader(edge.Children[0]).FadeIn(true);
        drawn.Add(edge);
        foreach (var triangle in triangles.Where(each => each.edgePaths.Contains(edge)))
        {
            triangle.triangleObject.Children.Take(Layers(triangle)).ToList().ForEach(layer => Fader(layer).FadeIn(true));
        }

        MoveTo(point, CheckWin);
    }

    public void CheckWin()
    {
        if (triangles.TrueForAll(triangle => Layers(triangle) == triangle.activeEdgesAmountWin))
        {
            canClick = false;
            completed.InvokeEvents();
            ReportWin();
        }
    }

    public void ResetGame()
    {
        restart.InvokeEvents();
        foreach (var shown in drawn.Select(edge => edge.Children[0]).Concat(triangles.SelectMany(each => each.triangleObject.Children)))
        {
            Fader(shown).FadeOut(true);
        }

        drawn.Clear();
        if (activePoint != startPoint)
        {
            MoveTo(startPoint, then: null);
        }
    }

    protected override void Start() => activePoint = startPoint;

    private static MoxSpriteFader Fader(SceneObject shown) => shown.Require<MoxSpriteFader>();

    private int Layers(Triangles triangle) => triangle.edgePaths.Count(drawn.Contains);

    private void MoveTo(SceneObject point, Action? then)
    {
        (activePoint, canClick) = (point, false);
        BlockInput();
        Play(Motion.MoveLocal(moveObject, moveObject.Parent!.ToLocal(point.Position), objectMoveDuration), () =>
        {
            Rest();
            then?.Invoke();
        });
    }

    /// <summary>A point of the grid, and the edges that leave it.</summary>
    public sealed class Points
    {
        public SceneObject pointObject = null!;
        public List<NeighbourPoint> neightbourPoints = [];
    }

    /// <summary>A neighbouring point and the edge to it, whose first child shows it drawn.</summary>
    public sealed class NeighbourPoint
    {
        public SceneObject neighbourPointObject = null!;
        public SceneObject neighbourPointPath = null!;
    }

    /// <summary>A triangle, whose children are its layers of colour in the order in which they appear.</summary>
    public sealed class Triangles
    {
        public SceneObject triangleObject = null!;
        public List<SceneObject> edgePaths = [];
        public int activeEdgesAmountWin;
    }
}
