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

    /// <summary>The place in <see cref="pieces"/> of the piece last pressed, or -1.</summary>
    [NotAuthored]
    public int clickedIndex = -1;

    /// <summary>The touch has lasted long enough to be a drag, and the piece follows the finger.</summary>
    [NotAuthored]
    public bool isHolding;

    /// <summary>The finger in the world, at the depth of the piece.</summary>
    [NotAuthored]
    public Vector3 colClickPoint;

    /// <summary>From the piece to the finger when the drag began; the piece keeps it.</summary>
    [NotAuthored]
    public Vector3 clickOffsetDistance;

    private Routine? waiter;

    public MoxDragPuzzleOffset() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    private Pieces? Held => clickedIndex >= 0 && clickedIndex < pieces.Count ? pieces[clickedIndex] : null;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        LetGo();
        if (!canPlay)
        {
            return;
        }

        clickedIndex = hitObject.Object is { } touched ? GetPieceIndex(touched) : -1;
        if (Held is { } piece)
        {
            piece.spriteRenderer.Order = holdingLayerOrder;
            pieceClicked.InvokeEvents();
            waiter = Play(CheckHolding(position));
        }
    }

    public int GetPieceIndex(SceneObject piece) => pieces.FindIndex(each => each.puzzlePiece == piece);

    /// <summary>Notes where the finger holds the piece, so that the piece keeps that offset as it is dragged.</summary>
    public void SetToMouseRotation(Vector2 position)
    {
        if (Held is { } piece)
        {
            colClickPoint = ToWorld(position).WithZ(piece.puzzlePiece.Position.Z);
            clickOffsetDistance = colClickPoint - piece.puzzlePiece.Position;
        }
    }

    public override void Holding(Vector2 position)
    {
        if (canPlay && isHolding)
        {
            FollowDrag(position);
        }
    }

    /// <summary>Moves the held piece with the finger, its middle kept on the table if there is one.</summary>
    public void FollowDrag(Vector2 position)
    {
        if (Held?.puzzlePiece is not { } piece)
        {
            return;
        }

        colClickPoint = ToWorld(position).WithZ(piece.Position.Z);
        var place = (colClickPoint - clickOffsetDistance).XY();
        piece.Position = (table.Exists() ? Vector2.Clamp(place, table.Bounds.Min, table.Bounds.Max) : place).WithZ(piece.Position.Z);
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (!canPlay || Held is not { } piece)
        {
            LetGo();
            return;
        }

        if (isHolding)
        {
            pieceDropped.InvokeEvents();
            piece.inCorrectArea = piece.LiesInArea;
        }
        else
        {
            waiter?.Stop();
            Rotate180();
            piece.isCorrectRotation = piece.StandsAt(piece.correctRotation)
                || (piece.hasAlternativeCorrectRotation && piece.StandsAt(piece.alternativeCorrectRotation));
        }

        LetGo();

        // A release ends the touch: a second release without a press turns nothing.
        clickedIndex = -1;
        CheckWin();
    }

    /// <summary>Turns the piece last pressed by <see cref="rotationAngle"/>, whatever that is.</summary>
    public void Rotate180()
    {
        rotationClick.InvokeEvents();
        Held?.puzzlePiece.Angle += rotationAngle;
    }

    /// <summary>Wins when every piece lies in its area at one of its angles.</summary>
    public void CheckWin()
    {
        if (pieces.TrueForAll(piece => piece.inCorrectArea && piece.isCorrectRotation))
        {
            completed.InvokeEvents();
            canPlay = false;
            ReportWin();
        }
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

    /// <summary>A touch that lasts past the time of a tap becomes a drag.</summary>
    private IEnumerator<Wait> CheckHolding(Vector2 position)
    {
        yield return Wait.Seconds(TapTime);
        isHolding = true;
        SetToMouseRotation(position);
    }

    private void LetGo()
    {
        waiter?.Stop();
        Held?.spriteRenderer.Order = releasedLayerOrder;
        isHolding = false;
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
