using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Fitting;

/// <summary>Loose pieces that are dragged freely and turned by a tap. Won when each lies in its area at its angle.</summary>
public sealed class MoxDragPuzzleOffset : Puzzle
{
    private const float TapTime = 0.1f;

    public List<Pieces> pieces = [];
    public int holdingLayerOrder;
    public int releasedLayerOrder;
    public float rotationAngle;

    /// <summary>If set, the middle of a piece stays on this picture, so that none is dragged out of reach.</summary>
    public SpriteRenderer? table;

    public MoxEventSystem pieceClicked = new();
    public MoxEventSystem pieceDropped = new();
    public MoxEventSystem completed = new();
    public MoxEventSystem rotationClick = new();

    private Pieces? held;
    private Routine? waiter;

    /// <summary>From the piece to the finger, once the touch has become a drag.</summary>
    private Vector2? grabOffset;

    public MoxDragPuzzleOffset() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        LetGo();
        if (canPlay && pieces.Find(each => each.puzzlePiece == hitObject.Object) is { } piece)
        {
            held = piece;
            piece.spriteRenderer.Order = holdingLayerOrder;
            waiter = Play(Wait.Seconds(TapTime), () => grabOffset = ToWorld(position) - piece.puzzlePiece.Position.XY());
            pieceClicked.InvokeEvents();
        }
    }

    public override void Holding(Vector2 position)
    {
        if (canPlay && held?.puzzlePiece is { } piece && grabOffset is { } offset)
        {
            var place = ToWorld(position) - offset;
            piece.Position = (table.Exists() ? Vector2.Clamp(place, table.Bounds.Min, table.Bounds.Max) : place).WithZ(piece.Position.Z);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        var (piece, wasDragged) = (held, grabOffset is not null);
        LetGo();
        if (!canPlay || piece is null)
        {
            return;
        }

        if (wasDragged)
        {
            pieceDropped.InvokeEvents();
            piece.inCorrectArea = piece.LiesInArea;
        }
        else
        {
            Turn(piece);
        }

        CheckWin();
    }

    protected override void Start()
    {
        CheckWin();
        pieces.ForEach(piece => (piece.isCorrectRotation, piece.inCorrectArea) = (piece.StandsAt(piece.correctRotation), piece.LiesInArea));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LetGo();
    }

    private void LetGo()
    {
        waiter?.Stop();
        held?.spriteRenderer.Order = releasedLayerOrder;
        (held, grabOffset) = (null, null);
    }

    private void Turn(Pieces piece)
    {
        rotationClick.InvokeEvents();
        piece.puzzlePiece.Angle += rotationAngle;
        piece.isCorrectRotation = piece.StandsAt(piece.correctRotation)
            || (piece.hasAlternativeCorrectRotation && piece.StandsAt(piece.alternativeCorrectRotation));
    }

    private void CheckWin()
    {
        if (pieces.TrueForAll(piece => piece.inCorrectArea && piece.isCorrectRotation))
        {
            completed.InvokeEvents();
            canPlay = false;
            ReportWin();
        }
    }

    /// <summary>One piece, with the rectangle in which its local position must lie.</summary>
    public sealed class Pieces
    {
        public SceneObject puzzlePiece = null!;
        public SpriteRenderer spriteRenderer = null!;
        public bool inCorrectArea;
        public bool isCorrectRotation;
        public Vector2 minXYArea;
        public Vector2 maxXYArea;
        public float correctRotation;
        public bool hasAlternativeCorrectRotation;
        public float alternativeCorrectRotation;

        internal bool LiesInArea =>
            puzzlePiece.LocalPosition is var at && at.X > minXYArea.X && at.X < maxXYArea.X && at.Y > minXYArea.Y && at.Y < maxXYArea.Y;

        internal bool StandsAt(float angle) => Scalar.AngleApart(puzzlePiece.Angle, angle) < 1;
    }
}
