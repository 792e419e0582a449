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
        if (held < 0 || held == pressedFieldId || PieceOn(pressedFieldId) is not { } piece)
        {
            return;
        }

        var down = Math.Sign(Grid.Row(held) - Grid.Row(pressedFieldId));
        var start = Grid.Beside(StartOf(piece), down, down == 0 ? Math.Sign(held - pressedFieldId) : 0);
        if (start >= 0 && CanPlace(piece, start, piece.dirrection))
        {
            BeginStep();
            onMove.InvokeEvents();
            Play(Motion.MoveInto(piece.piece, fields[start].field, movementTime), WinCheck);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        var (pressed, released) = (pressedFieldId, GetFieldId(releasedObject.Object));
        pressedFieldId = -1;
        if (pressed >= 0 && released == pressed && PieceOn(pressed) is { canRotate: true, HaveSpaceToRotate: true } piece)
        {
            BeginStep();
            piece.dirrection = Turned(piece.dirrection);
            Play(Motion.TurnBy(piece.piece, 90, rotationTime), WinCheck);
        }
    }

    protected override void Start() => RefreshIndicators();

    private static Dirrection Turned(Dirrection direction) => direction switch
    {
        Dirrection.Up => Dirrection.Left,
        Dirrection.Down => Dirrection.Right,
        Dirrection.Right => Dirrection.Up,
        _ => Dirrection.Down,
    };

    private int GetFieldId(SceneObject? cell) => fields.FindIndex(each => each.field == cell);

    private int StartOf(Piece piece) => GetFieldId(piece.piece.Parent);

    /// <summary>The cells that a piece would cover; -1 for each that lies off the board.</summary>
    private IEnumerable<int> Cells(Piece piece, int start, Dirrection direction) => Enumerable.Range(0, piece.fieldsOccupied).Select(step => direction switch
    {
        Dirrection.Up => Grid.Beside(start, -step, 0),
        Dirrection.Down => Grid.Beside(start, step, 0),
        Dirrection.Left => Grid.Beside(start, 0, -step),
        _ => Grid.Beside(start, 0, step),
    });

    private IEnumerable<int> Cells(Piece piece) => Cells(piece, StartOf(piece), piece.dirrection);

    private Piece? PieceOn(int cell) => pieces.Find(piece => Cells(piece).Contains(cell));

    private bool CanPlace(Piece piece, int start, Dirrection direction) =>
        Cells(piece, start, direction).All(cell => cell >= 0 && (PieceOn(cell) ?? piece) == piece);

    private void BeginStep()
    {
        (pressedFieldId, canClick) = (-1, false);
        BlockInput();
    }

    private void WinCheck()
    {
        UnblockInput();
        canClick = pieces.SelectMany(Cells).Any(cell => fields[cell].dontOccupie);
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
        foreach (var piece in pieces.Where(each => each.canRotate))
        {
            piece.ShowRoom(Cells(piece).All(cell => CanPlace(piece, cell, Turned(piece.dirrection))));
        }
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

        internal bool HaveSpaceToRotate { get; private set; }

        internal void ShowRoom(bool hasRoom)
        {
            if (hasRoom != HaveSpaceToRotate)
            {
                HaveSpaceToRotate = hasRoom;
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
        public bool dontOccupie;
    }
}
