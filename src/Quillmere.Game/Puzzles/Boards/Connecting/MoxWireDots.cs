using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Connecting;

/// <summary>
/// A drag along a row, column or diagonal lights its unlit dots if there are two or more, all of one colour; it passes over lit ones.
/// The puzzle is won when every dot is lit.
/// </summary>
public sealed class MoxWireDots : Puzzle
{
    private static readonly Vector2 NoDot = new(-1, -1);

    /// <summary>A dot has the colour of the sample whose object has its name.</summary>
    public List<Dots> samplePrefabs = [];

    /// <summary>The number of values of the first grid coordinate, then of the second.</summary>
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

    private Dots[,] grid = new Dots[0, 0];
    /// <summary>The unlit dots of the segment under way.</summary>
    [NotAuthored] public List<Vector2> activeList = [];

    /// <summary>A drag from a dot is under way, from this dot to the one last under the finger, at these places in the grid.</summary>
    [NotAuthored] public bool isHolding;

    [NotAuthored] public Dots? selectedDot;

    [NotAuthored] public Dots? endDot;

    [NotAuthored] public Vector2 selectDotCor = NoDot;

    [NotAuthored] public Vector2 endDotCor = NoDot;

    /// <summary>The segment to the end dot under the finger has been judged.</summary>
    [NotAuthored] public bool listGenerated;

    // Stays as the last evaluated drag left it: a release commits the segment unless that drag was not a valid wire.
    [NotAuthored] public bool oneObjectClicked;
    private SceneObject? hitHolder;
    private SceneObject? arrowObject;

    public MoxWireDots() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    private int Rows => (int)gridSize.X;

    private int Columns => (int)gridSize.Y;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches)
        {
            return;
        }

        onClick.InvokeEvents();
        if (hitObject.Object is not { } touched)
        {
            return;
        }

        if (touched == restartButton)
        {
            RestartGame();
        }

        selectDotCor = CheckSelectedObject(touched);
        if (selectDotCor != NoDot && DotAt(selectDotCor) is { isSelected: false } dot)
        {
            (oneObjectClicked, selectedDot, isHolding) = (true, dot, true);
        }
    }

    public override void Holding(Vector2 position)
    {
        if (!isHolding || selectedDot is null || Hits.At(ToWorld(position)).Object is not { } touched)
        {
            return;
        }

        if (touched == selectedDot.dotObject)
        {
            // Back on the start the wire is gone, and going out again draws it anew.
            activeList.Clear();
            DeleteArrow();
            hitHolder = null;
            return;
        }

        if (CheckSelectedObject(touched) is var found && found != NoDot)
        {
            ReachDot(found, touched);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        // A won board keeps its win: a release that still reaches it plays nothing again.
        if (!canClick)
        {
            return;
        }

        if (oneObjectClicked)
        {
            selectedDot?.Light.FadeOut(true);
        }
        else
        {
            SelectObjectsOnList();
        }

        (isHolding, hitHolder, listGenerated) = (false, null, false);
        DeleteArrow();
        activeList.Clear();
        CheckWin();
    }

    /// <summary>The grid coordinates of the dot of that object, or (-1, -1).</summary>
    public Vector2 CheckSelectedObject(SceneObject dotObject)
    {
        for (var i = 0; i < Rows; i++)
        {
            for (var j = 0; j < Columns; j++)
            {
                if (grid[i, j] is { } dot && dot.dotObject == dotObject)
                {
                    return new Vector2(i, j);
                }
            }
        }

        return NoDot;
    }

    /// <summary>The two values, smaller first.</summary>
    public Vector2 FindMinMax(Vector2 pair) => new(MathF.Min(pair.X, pair.Y), MathF.Max(pair.X, pair.Y));

    /// <summary>Lights the dots of the segment, and glows even when there are none.</summary>
    public void SelectObjectsOnList()
    {
        foreach (var dot in activeList.Select(DotAt).OfType<Dots>())
        {
            dot.isSelected = true;
            dot.Light.FadeIn(true);
        }

        onGlow.InvokeEvents();
    }

    public void DeselectObjectsOnList()
    {
        foreach (var dot in activeList.Select(DotAt).OfType<Dots>())
        {
            dot.isSelected = false;
            dot.Light.FadeOut(true);
        }
    }

    /// <summary>A segment is a wire when it has other than one unlit dot, all of the start's colour, and ends on an unlit dot.</summary>
    public void CheckActiveList()
    {
        var dots = activeList.Select(DotAt).ToList();
        if (dots.Count != 1 && dots.TrueForAll(dot => dot?.color == selectedDot?.color) && dots.LastOrDefault() is not { isSelected: true })
        {
            oneObjectClicked = false;
            return;
        }

        DeselectObjectsOnList();
        oneObjectClicked = true;
    }

    public void RestartGame()
    {
        foreach (var dot in grid)
        {
            if (dot is not null)
            {
                dot.Light.FadeOut(true);
                dot.isSelected = false;
            }
        }

        onResetClick.InvokeEvents();
    }

    public void CheckWin()
    {
        if (grid.Cast<Dots?>().All(static dot => dot is { isSelected: true }))
        {
            canClick = false;
            completed.InvokeEvents();
            ReportWin();
        }
    }

    /// <summary>Lays a new arrow on the start dot.</summary>
    public void SpawnArrow()
    {
        if (selectedDot is { } start)
        {
            arrowObject = arrowPrefab.Copy(start.dotObject.Position, dotObjectsParent);
            arrowObject.Angle = 0;
            arrowObject.SetActive(true);
        }
    }

    public void DeleteArrow()
    {
        arrowObject.IfExists()?.Destroy();
        arrowObject = null;
    }

    /// <summary>Turns the arrow towards a dot and stretches it to reach the dot.</summary>
    public void RotateArrowTowards(SceneObject target)
    {
        if (arrowObject is { } arrow)
        {
            var span = (target.Position - arrow.Position).XY();
            arrow.Angle = MathF.Atan2(span.Y, span.X) * 180 / MathF.PI;
            var arrowSprite = arrow.Require<SpriteRenderer>();
            arrowSprite.Size = arrowSprite.Size with { X = span.Length() };
        }
    }

    protected override void Start()
    {
        var dots = dotObjectsParent.Children;
        grid = new Dots[Rows, Columns];
        for (var k = 0; k < Math.Min(dots.Count, Rows * Columns); k++)
        {
            if (samplePrefabs.FindLast(sample => sample.dotObject.Name == dots[k].Name) is { } sample)
            {
                grid[k / Columns, k % Columns] = new Dots { color = sample.color, dotObject = dots[k] };
            }
        }
    }

    private Dots? DotAt(Vector2 cell) => grid[(int)cell.X, (int)cell.Y];

    private void ReachDot(Vector2 found, SceneObject touched)
    {
        (endDotCor, endDot) = (found, DotAt(found));
        if (hitHolder != touched)
        {
            DeleteArrow();
            SpawnArrow();
            RotateArrowTowards(touched);
            hitHolder = touched;
            DeselectObjectsOnList();
            activeList.Clear();
            listGenerated = false;
        }
        else if (listGenerated)
        {
            return;
        }

        listGenerated = true;
        if (Segment() is { } segment)
        {
            activeList = [.. segment.Where(cell => DotAt(cell) is not { isSelected: true })];
            CheckActiveList();
        }
    }

    /// <summary>The cells from the start to the end dot, in the order in which they are gathered, or null when the two are not in line.</summary>
    private IEnumerable<Vector2>? Segment()
    {
        var (rows, columns) = (FindMinMax(new(selectDotCor.X, endDotCor.X)), FindMinMax(new(selectDotCor.Y, endDotCor.Y)));
        var (across, down) = ((int)(columns.Y - columns.X), (int)(rows.Y - rows.X));
        if (endDotCor.Y == selectDotCor.Y)
        {
            return Enumerable.Range(0, down + 1).Select(t => new Vector2(rows.X + t, selectDotCor.Y));
        }

        if (endDotCor.X == selectDotCor.X)
        {
            return Enumerable.Range(0, across + 1).Select(t => new Vector2(selectDotCor.X, columns.X + t));
        }

        if (across != down)
        {
            return null;
        }

        var (startLowRow, startLowColumn) = (selectDotCor.X == rows.X, selectDotCor.Y == columns.X);
        return Enumerable.Range(0, down + 1).Select(t => (startLowRow, startLowColumn) switch
        {
            (true, true) => new Vector2(rows.X + t, columns.X + t),
            (false, false) => new Vector2(rows.Y - t, columns.Y - t),
            _ => new Vector2(rows.Y - t, columns.X + t),
        });
    }

    /// <summary>A colour, and an object named as its dots are; on the grid, a dot and whether it is lit.</summary>
    public sealed class Dots
    {
        public string color = "";
        public SceneObject dotObject = null!;
        public bool isSelected;

        internal MoxSpriteFader Light => dotObject.Children[0].Require<MoxSpriteFader>();
    }
}
