using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.Interactables;

namespace Quillmere.Game.Puzzles.Boards.SlidingTiles;

/// <summary>Straight pieces are pushed one cell at a time, and some turned with a tap, until none covers a cell that must be kept free.</summary>
public sealed class MoxMatrixSlide : Puzzle
{
    public int matrixWidth;
    public float rotationTime = 0.5f;
    public float movementTime = 0.5f;
    public List<Piece> pieces = [];

    /// <summary>The cells, row by row.</summary>
    public List<Field> fields = [];

    public MoxEventSystem onFinish = new();
    public MoxEventSystem onClick = new();
    public MoxEventSystem onMove = new();

    private int pressedFieldId = -1;

    public enum Dirrection
    {
        Up,
        Down,
        Left,
        Right,
    }

    protected override MoxEventSystem FinishEvents => onFinish;

    private GridShape Grid => new(matrixWidth, matrixWidth);

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && (pressedFieldId = GetFieldId(hitObject.Object)) >= 0)
        {
            onClick.InvokeEvents();
        }
    }

    public override void Holding(Vector2 position)
    {
        var held = pressedFieldId < 0 ? -1 : GetFieldId(Hits.At(ToWorld(position)).Object);
        if (held < 0 || held == pressedFieldId || fields[pressedFieldId].pieceId is not (>= 0 and var index))
        {
            return;
        }

        var (piece, finger, pressed) = (pieces[index], ToIndex(held), ToIndex(pressedFieldId));
        var down = Math.Sign(finger.row - pressed.row);
        var step = new Index { row = down, col = down == 0 ? Math.Sign(finger.col - pressed.col) : 0 };
        var start = ToIndex(piece.fieldId).Add(step, negative: false);
        if (ToListId(start) >= 0 && CanPlace(index, start, piece.fieldsOccupied, piece.dirrection))
        {
            BeginStep();
            SetDirrectionValue(piece, -1);
            piece.fieldId = ToListId(start);
            SetDirrectionValue(piece, index);
            onMove.InvokeEvents();
            Play(Motion.MoveInto(piece.piece, fields[piece.fieldId].field, movementTime), WinCheck);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        var (pressed, released) = (pressedFieldId, GetFieldId(releasedObject.Object));
        pressedFieldId = -1;
        if (pressed >= 0 && released == pressed && fields[pressed].pieceId is (>= 0 and var index) && pieces[index] is { canRotate: true, haveSpaceToRotate: true } piece)
        {
            BeginStep();
            SetDirrectionValue(piece, -1);
            piece.dirrection = Turned(piece.dirrection);
            SetDirrectionValue(piece, index);
            Play(Motion.TurnBy(piece.piece, 90, rotationTime), WinCheck);
        }
    }

    protected override void Start()
    {
        fields.ForEach(field => field.pieceId = -1);
        for (var index = 0; index < pieces.Count; index++)
        {
            pieces[index].fieldId = GetFieldId(pieces[index].piece.Parent);
            SetDirrectionValue(pieces[index], index);
        }

        RefreshIndicators();
    }

    private static Dirrection Turned(Dirrection direction) => direction switch
    {
        Dirrection.Up => Dirrection.Left,
        Dirrection.Down => Dirrection.Right,
        Dirrection.Right => Dirrection.Up,
        _ => Dirrection.Down,
    };

    private int GetFieldId(SceneObject? cell) => fields.FindIndex(each => each.field == cell);

    private Index ToIndex(int cell) => new() { row = Grid.Row(cell), col = Grid.Column(cell) };

    private int ToListId(Index index) => Grid.At(index.row, index.col);

    /// <summary>The places that a piece of some length would cover from a start; those off the board too.</summary>
    private static IEnumerable<Index> Cells(Index start, int length, Dirrection direction) => Enumerable.Range(0, length).Select(step => start.Add(
        direction switch
        {
            Dirrection.Up => new Index { row = -step },
            Dirrection.Down => new Index { row = step },
            Dirrection.Left => new Index { col = -step },
            _ => new Index { col = step },
        },
        negative: false));

    private IEnumerable<int> Cells(Piece piece) => Cells(ToIndex(piece.fieldId), piece.fieldsOccupied, piece.dirrection).Select(ToListId);

    /// <summary>Marks the cells that a piece covers as its own, or as free with -1.</summary>
    private void SetDirrectionValue(Piece piece, int value)
    {
        foreach (var cell in Cells(piece).Where(cell => cell >= 0))
        {
            fields[cell].pieceId = value;
        }
    }

    // A piece may lie over its own old cells, so that it slides along itself.
    private bool CanPlace(int piece, Index start, int length, Dirrection direction) =>
        Cells(start, length, direction).Select(ToListId).All(cell => cell >= 0 && (fields[cell].pieceId == -1 || fields[cell].pieceId == piece));

    private void BeginStep()
    {
        (pressedFieldId, canClick) = (-1, false);
        BlockInput();
    }

    private void WinCheck()
    {
        UnblockInput();
        canClick = fields.Exists(field => field.dontOccupie && field.pieceId != -1);
        if (canClick)
        {
            RefreshIndicators();
            return;
        }

        pieces.FindAll(piece => piece.canRotate).ForEach(piece => piece.rotateObject.FadeOut(true));
        onFinish.InvokeEvents();
        ReportWin();
    }

    // A piece needs room for its whole sweep: it must fit, turned, from each cell that it covers.
    private void RefreshIndicators()
    {
        for (var index = 0; index < pieces.Count; index++)
        {
            var piece = pieces[index];
            if (piece.canRotate)
            {
                piece.ShowRoom(Cells(piece).All(cell => CanPlace(index, ToIndex(cell), piece.fieldsOccupied, Turned(piece.dirrection))));
            }
        }
    }

    /// <summary>A place on the board, by row and column.</summary>
    public record struct Index
    {
        public int row;
        public int col;

        /// <summary>This place moved by another, or back by it when negative.</summary>
        public readonly Index Add(Index other, bool negative) =>
            negative ? new Index { row = row - other.row, col = col - other.col } : new Index { row = row + other.row, col = col + other.col };
    }

    /// <summary>A piece. It is the child of its start cell, and extends from there.</summary>
    public sealed class Piece
    {
        public SceneObject piece = null!;
        public bool canRotate;
        public int fieldsOccupied;

        /// <summary>Shows while the piece has room to turn.</summary>
        public MoxSpriteFader rotateObject = null!;

        public Dirrection dirrection;

        /// <summary>Whether the piece has room to turn now.</summary>
        [NotAuthored] public bool haveSpaceToRotate;

        /// <summary>The start cell, found when the board starts.</summary>
        [NotAuthored] public int fieldId;

        internal void ShowRoom(bool hasRoom)
        {
            if (hasRoom != haveSpaceToRotate)
            {
                haveSpaceToRotate = hasRoom;
                (hasRoom ? (Action<bool>)rotateObject.FadeIn : rotateObject.FadeOut)(true);
            }

            if (hasRoom && rotateObject.Owner.TryGet<MoxTransform>(out var spinner))
            {
                spinner.Owner.LocalRotation = Quaternion.Identity;
                spinner.RotateFullCircle();
            }
        }
    }

    /// <summary>A cell, and whether it must be kept free.</summary>
    public sealed class Field
    {
        public SceneObject field = null!;

        /// <summary>A mark that boards may give a cell; the rules do not look at it.</summary>
        public bool inactive;

        public bool dontOccupie;

        /// <summary>The piece that covers the cell, or -1.</summary>
        [NotAuthored] public int pieceId = -1;
    }
}
