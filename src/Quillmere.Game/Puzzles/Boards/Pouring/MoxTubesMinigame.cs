using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Pouring;

/// <summary>A tap lifts a tube's top piece and the next drops it into any tube with room, until each colour fills a tube of its own.</summary>
public sealed partial class MoxTubesMinigame : Puzzle
{
    private const int PiecesOfAColour = 4;

    public float tubeHeight;
    public float objectMoveAboveDistance;

    /// <summary>Holds the tubes, whose children are their pieces, bottom first. Its origin is level with the tubes' feet.</summary>
    public SceneObject spawnParent = null!;

    /// <summary>The places in a tube, top first, from its sprite's lower left corner.</summary>
    public Vector3[] objectsPositions = [];

    public Tubes[] tubes = [];
    public float moveSpeed;
    public MoxEventSystem onLift = new();
    public MoxEventSystem onLand = new();
    public MoxEventSystem completed = new();

    /// <summary>The tube whose top piece is lifted, and that piece.</summary>
    [NotAuthored]
    public SceneObject? selectedTube;

    [NotAuthored]
    public SceneObject? selectedObject;

    /// <summary>Where the lifted piece stood in its tube, and where it hangs above it, in the holder.</summary>
    [NotAuthored]
    public Vector3 selectedObjectInitialLocation;

    [NotAuthored]
    public Vector3 upPosition;

    [NotAuthored]
    public bool won;

    protected override MoxEventSystem FinishEvents => completed;

    private int Capacity => tubes[0].colorNames.Length;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || won || Array.Find(tubes, each => each.tubeObjects == hitObject.Object)?.tubeObjects is not { } tube)
        {
            return;
        }

        if (tube == selectedTube && selectedObject is { } back)
        {
            Move(MoveAboveTube(back, upPosition, selectedObjectInitialLocation, goesUp: false));
        }
        else if (selectedTube is null && FindTopObject(tube) is { } top)
        {
            Lift(tube, top);
        }
        else if (selectedObject is { } piece && tube.Children.Count < Capacity)
        {
            Move(MoveToAnotherTube(piece, tube));
        }
    }

    /// <summary>The top piece of one of the tubes, or none.</summary>
    public SceneObject? FindTopObject(SceneObject tube) =>
        Array.Exists(tubes, each => each.tubeObjects == tube) && tube.Children is [.., var top] ? top : null;

    public void Deselect() => (selectedTube, selectedObject) = (null, null);

    public bool IsGameWon() => tubes.Select(tube => tube.tubeObjects.Children).All(pieces =>
        pieces.Count == 0 || (pieces.Count == PiecesOfAColour && pieces.All(piece => piece.Name == pieces[0].Name)));

    private static Rect BoundsOf(SceneObject shown) => shown.Require<SpriteRenderer>().Bounds;

    private Vector3 NextPlaceIn(SceneObject tube) => BoundsOf(tube).Min.WithZ() + objectsPositions[Capacity - 1 - tube.Children.Count];

    private void Lift(SceneObject tube, SceneObject piece)
    {
        (selectedTube, selectedObject) = (tube, piece);
        piece.SetParent(spawnParent);
        selectedObjectInitialLocation = piece.LocalPosition;
        upPosition = piece.LocalPosition with { Y = tubeHeight + objectMoveAboveDistance };
        onLift.InvokeEvents();
        Move(MoveAboveTube(piece, selectedObjectInitialLocation, upPosition, goesUp: true));
    }

    private void Move(IEnumerator<Wait> move)
    {
        canClick = false;
        BlockInput();
        Play(move);
    }

    /// <summary>Lifts a piece above its tube, or lets it down into it again.</summary>
    private IEnumerator<Wait> MoveAboveTube(SceneObject piece, Vector3 start, Vector3 end, bool goesUp)
    {
        piece.LocalPosition = start;
        yield return Motion.MoveAtSpeed(piece, spawnParent.ToWorld(end), moveSpeed);
        if (goesUp)
        {
            Rest();
        }
        else
        {
            Land(piece, selectedTube!);
        }
    }

    private IEnumerator<Wait> MoveToAnotherTube(SceneObject piece, SceneObject tube)
    {
        var bounds = BoundsOf(tube);
        yield return Motion.MoveAtSpeed(piece, new Vector3(bounds.Center.X, bounds.Max.Y + objectMoveAboveDistance, 0), moveSpeed);
        yield return Motion.MoveAtSpeed(piece, NextPlaceIn(tube), moveSpeed);
        Land(piece, tube);
    }

    private void Land(SceneObject piece, SceneObject tube)
    {
        piece.SetParent(tube);
        Deselect();
        onLand.InvokeEvents();
        canClick = true;
        if (IsGameWon())
        {
            GameWon();
        }

        UnblockInput();
    }

    private void GameWon()
    {
        (won, canClick) = (true, false);
        completed.InvokeEvents();
        ReportWin();
    }

    /// <summary>A tube, and the colours in it at the start, top first; an empty text is an empty place.</summary>
    public sealed class Tubes
    {
        public SceneObject tubeObjects = null!;
        public string[] colorNames = [];
    }
}
