using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Connecting;

/// <summary>
/// A drag along a row, column or diagonal lights its unlit dots if there are two or more, all of one colour; it passes over lit ones.
/// The puzzle is won when every dot is lit.
/// </summary>
public sealed class MoxWireDots : Puzzle
{
    /// <summary>A dot has the colour of the sample whose object has its name.</summary>
    public List<Dots> samplePrefabs = [];

    /// <summary>Rows, then columns.</summary>
    public Vector2 gridSize;

    /// <summary>Its children are the dots, row by row; each one's first child is its light.</summary>
    public SceneObject dotObjectsParent = null!;

    public SceneObject? restartButton;

    /// <summary>The model of the arrow, pointing right from its origin.</summary>
    public SceneObject arrowPrefab = null!;

    public MoxEventSystem onResetClick = new();
    public MoxEventSystem completed = new();
    public MoxEventSystem onClick = new();
    public MoxEventSystem onGlow = new();

    private readonly HashSet<int> lit = [];
    private List<SceneObject> dots = [];
    private List<int> activeList = [];
    private SceneObject? arrow;
    private int startDot = -1;
    private int endDot = -1;
    private bool isValid;

    public MoxWireDots() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    private GridShape Grid => new((int)gridSize.X, (int)gridSize.Y);

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches)
        {
            return;
        }

        onClick.InvokeEvents();
        if (!hitObject.IsEmpty && hitObject.Object == restartButton)
        {
            RestartGame();
        }
        else if (dots.IndexOf(hitObject.Object!) is >= 0 and var dot && !lit.Contains(dot))
        {
            (startDot, endDot, isValid) = (dot, dot, false);
        }
    }

    public override void Holding(Vector2 position)
    {
        var dot = startDot < 0 ? -1 : dots.IndexOf(Hits.At(ToWorld(position)).Object!);
        if (dot < 0 || dot == endDot)
        {
            return;
        }

        DropSegment();
        endDot = dot;
        if (dot == startDot)
        {
            return;
        }

        SpawnArrow();
        if (Segment() is { } segment)
        {
            activeList = [.. segment.Except(lit)];
            isValid = activeList.Count > 1 && activeList.TrueForAll(each => ColourOf(each) == ColourOf(startDot));
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (!canClick)
        {
            return;
        }

        if (isValid && startDot >= 0)
        {
            lit.UnionWith(activeList);
            activeList.ForEach(dot => Light(dot).FadeIn(true));
            onGlow.InvokeEvents();
        }

        startDot = -1;
        DropSegment();
        CheckWin();
    }

    public void RestartGame()
    {
        foreach (var dot in lit)
        {
            Light(dot).FadeOut(true);
        }

        lit.Clear();
        onResetClick.InvokeEvents();
    }

    public void CheckWin()
    {
        if (lit.Count == Grid.Count)
        {
            canClick = false;
            completed.InvokeEvents();
            ReportWin();
        }
    }

    protected override void Start() => dots = [.. dotObjectsParent.Children.Take(Grid.Count)];

    private string? ColourOf(int dot) => samplePrefabs.FindLast(sample => sample.dotObject.Name == dots[dot].Name)?.color;

    private MoxSpriteFader Light(int dot) => dots[dot].Children[0].Require<MoxSpriteFader>();

    /// <summary>The dots from the start to the end, or null when the two are not in line.</summary>
    private IEnumerable<int>? Segment()
    {
        var (down, right) = (Grid.Row(endDot) - Grid.Row(startDot), Grid.Column(endDot) - Grid.Column(startDot));
        var length = Math.Max(Math.Abs(down), Math.Abs(right));
        return down == 0 || right == 0 || Math.Abs(down) == Math.Abs(right)
            ? Enumerable.Range(0, length + 1).Select(step => Grid.Beside(startDot, step * Math.Sign(down), step * Math.Sign(right)))
            : null;
    }

    private void SpawnArrow()
    {
        var (sprite, span) = Lines.Between(dots[startDot], dots[endDot], arrowPrefab, dotObjectsParent);
        arrow = sprite.Owner;
        (arrow.LocalPosition, arrow.LocalAngle) = (dots[startDot].LocalPosition, span.Angle());
        sprite.Size = sprite.Size with { X = span.Length() };
    }

    private void DropSegment()
    {
        activeList.Clear();
        arrow.IfExists()?.Destroy();
    }

    /// <summary>A colour, and an object named as its dots are.</summary>
    public sealed class Dots
    {
        public string color = "";
        public SceneObject dotObject = null!;
    }
}
