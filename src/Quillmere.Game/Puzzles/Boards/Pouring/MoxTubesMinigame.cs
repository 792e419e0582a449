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

    private (SceneObject Tube, SceneObject Piece, Vector3 Home)? lifted;

    protected override MoxEventSystem FinishEvents => completed;

    private int Capacity => tubes[0].colorNames.Length;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || Array.Find(tubes, each => each.tubeObjects == hitObject.Object)?.tubeObjects is not { } tube)
        {
            return;
        }

        var move = lifted switch
        {
            var (from, piece, home) when from == tube => Land(piece, tube, home),
            var (_, piece, _) when tube.Children.Count < Capacity => MoveToAnotherTube(piece, tube),
            null when tube.Children is [.., var top] => Lift(top, tube),
            _ => null,
        };
        if (move is not null)
        {
            canClick = false;
            BlockInput();
            Play(move);
        }
    }

    public void Deselect() => lifted = null;

    public bool IsGameWon() => tubes.Select(tube => tube.tubeObjects.Children).All(pieces =>
        pieces.Count == 0 || (pieces.Count == PiecesOfAColour && pieces.All(piece => piece.Name == pieces[0].Name)));

    private static Rect BoundsOf(SceneObject shown) => shown.Require<SpriteRenderer>().Bounds;

    private Vector3 NextPlaceIn(SceneObject tube) => BoundsOf(tube).Min.WithZ() + objectsPositions[Capacity - 1 - tube.Children.Count];

    private IEnumerator<Wait> Lift(SceneObject piece, SceneObject tube)
    {
        piece.SetParent(spawnParent);
        lifted = (tube, piece, piece.Position);
        onLift.InvokeEvents();
        yield return Motion.MoveAtSpeed(piece, spawnParent.ToWorld(piece.LocalPosition with { Y = tubeHeight + objectMoveAboveDistance }), moveSpeed);
        Rest();
    }

    private IEnumerator<Wait> MoveToAnotherTube(SceneObject piece, SceneObject tube)
    {
        var bounds = BoundsOf(tube);
        yield return Motion.MoveAtSpeed(piece, new Vector3(bounds.Center.X, bounds.Max.Y + objectMoveAboveDistance, 0), moveSpeed);
        yield return Wait.For(Land(piece, tube, NextPlaceIn(tube)));
    }

    private IEnumerator<Wait> Land(SceneObject piece, SceneObject tube, Vector3 place)
    {
        yield return Motion.MoveAtSpeed(piece, place, moveSpeed);
        piece.SetParent(tube);
        Deselect();
        onLand.InvokeEvents();
        canClick = !IsGameWon();
        if (!canClick)
        {
            completed.InvokeEvents();
            ReportWin();
        }

        UnblockInput();
    }

    /// <summary>A tube, and the colours in it at the start, top first; an empty text is an empty place.</summary>
    public sealed class Tubes
    {
        public SceneObject tubeObjects = null!;
        public string[] colorNames = [];
    }
}
