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

    /// <summary>The point where the marker stands, and the point tapped last (-1 for none).</summary>
    [NotAuthored] public int activePointIndex;

    [NotAuthored] public int indexKeeper = -1;

    public MoxVisitOnceTriangleColor() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } touched)
        {
            return;
        }

        indexKeeper = GetPointIndex(touched);
        if (indexKeeper >= 0)
        {
            checkIfPointIsNeighbour(touched);
            Log.Info($"Clicked point with index {indexKeeper}");
        }

        if (touched == resetButton)
        {
            ResetGame();
        }
    }

    /// <summary>The index of the point on that object, or -1.</summary>
    public int GetPointIndex(SceneObject point) => points.FindIndex(each => each.pointObject == point);

    public void StartSetActivePointAndTriangles()
    {
        activePointIndex = points.FindLastIndex(each => each.pointObject == startPoint);
        triangles.ForEach(triangle => triangle.colorCounter = 0);
    }

    public void checkIfPointIsNeighbour(SceneObject point)
    {
        if (points[activePointIndex].neightbourPoints.Find(way => way.neighbourPointObject == point && !way.pathTaken)?.neighbourPointPath is not { } edge)
        {
            return;
        }

        objectMoving.InvokeEvents();
        Fader(edge.Children[0]).FadeIn(true);
        SetPathToTaken(edge);
        CheckSurroundingTriangles(edge);
        activePointIndex = GetPointIndex(point);
        MoveTo(point, CheckWin);
    }

    /// <summary>Closes an edge both ways: every point that it leaves has drawn it.</summary>
    public void SetPathToTaken(SceneObject path)
    {
        foreach (var way in points.SelectMany(each => each.neightbourPoints).Where(way => way.neighbourPointPath == path))
        {
            way.pathTaken = true;
        }
    }

    /// <summary>Each triangle beside the edge shows one more layer, once for each time it lists the edge.</summary>
    public void CheckSurroundingTriangles(SceneObject path)
    {
        foreach (var triangle in triangles)
        {
            foreach (var _ in triangle.edgePaths.Where(edge => edge == path))
            {
                Fader(triangle.triangleObject.Children[triangle.colorCounter++]).FadeIn(true);
            }
        }
    }

    public void CheckWin()
    {
        if (triangles.TrueForAll(triangle => triangle.colorCounter == triangle.activeEdgesAmountWin))
        {
            canClick = false;
            completed.InvokeEvents();
            ReportWin();
        }
    }

    public void ResetGame()
    {
        restart.InvokeEvents();
        foreach (var way in points.SelectMany(each => each.neightbourPoints))
        {
            way.pathTaken = false;
            Fader(way.neighbourPointPath.Children[0]).FadeOut(true);
        }

        triangles.SelectMany(each => each.triangleObject.Children).ToList().ForEach(layer => Fader(layer).FadeOut(true));
        if (moveObject.Position != startPoint.Position)
        {
            MoveTo(startPoint, then: null);
        }

        StartSetActivePointAndTriangles();
    }

    protected override void Start() => StartSetActivePointAndTriangles();

    private static MoxSpriteFader Fader(SceneObject shown) => shown.Require<MoxSpriteFader>();

    private void MoveTo(SceneObject point, Action? then)
    {
        canClick = false;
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

        /// <summary>The edge has been drawn, from either end.</summary>
        [NotAuthored] public bool pathTaken;
    }

    /// <summary>A triangle, whose children are its layers of colour in the order in which they appear.</summary>
    public sealed class Triangles
    {
        public SceneObject triangleObject = null!;
        public List<SceneObject> edgePaths = [];
        public int activeEdgesAmountWin;

        /// <summary>The layers shown so far.</summary>
        [NotAuthored] public int colorCounter;
    }
}
