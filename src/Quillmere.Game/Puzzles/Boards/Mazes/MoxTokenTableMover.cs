/*
 * Moves a token tile by tile over a grid, turning the tiles around it face up and those it leaves
 * behind face down. Start reads each tile's faces; a tap then goes through Pressed, which asks
 * CanGoToField and, if the move is allowed, sets tokenFieldId and plays MoveToken. That slides
 * token and table together, then flips the tiles around the new field or, at endPoint, runs
 * Finish. tokenFieldId is null until the token enters startPoint, and flippedFields tells the next
 * Reveal which tiles to turn back.
 */
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Mazes;

/// <summary>A maze of tiles that lie face down except around the token, on a table that scrolls after it.</summary>
public sealed partial class MoxTokenTableMover : Puzzle
{
    public SceneObject centerPoint = null!;
    public SceneObject table = null!;
    public Vector3 tableMinLocal;
    public Vector3 tableMaxLocal;
    public SceneObject token = null!;

    /// <summary>Kept for the scene: the board reads neither this, nor the column count, nor the drawn paths.</summary>
    public SceneObject? backField;

    public int columnNum = 8;
    public FieldPath[] fieldPath = [];
    public float travelTime = 0.5f;
    public Index startPoint;
    public SceneObject endPoint = null!;
    public Index endPointId;
    public float flipTime = 0.4f;
    public Vector3 minScaleSize = new(0.04f, 1, 1);
    public FieldRow[] fields = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onTokenMove = new();
    public MoxEventSystem onFieldFlip = new();
    public MoxEventSystem onFinish = new();

    /// <summary>Fires after <see cref="onClick"/> when the token cannot go there.</summary>
    public MoxEventSystem onRefused = new();

    /// <summary>The field of the token, and the fields flipped so far.</summary>
    [NotAuthored] public Index? tokenFieldId;

    [NotAuthored] public List<Index> flippedFields = [];

    private IEnumerable<Index> Cells => fields.SelectMany((row, r) => row.field.Select((_, c) => new Index(r, c)));

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } tapped)
        {
            return;
        }

        // Without the nullable cast, a tap on no tile would give the default (0, 0), which is a
        // real place.
        var id = Cells.Where(cell => FieldAt(cell).field == tapped).Cast<Index?>().FirstOrDefault();
        if (id is null && tapped != endPoint)
        {
            return;
        }

        onClick.InvokeEvents();
        // An endPoint that is no tile can be entered only from endPointId; before the first move
        // tokenFieldId is null, so it is refused.
        if (id is { } target ? CanGoToField(target) : endPointId.Equals(tokenFieldId))
        {
            tokenFieldId = id ?? tokenFieldId;
            Play(MoveToken(tapped));
        }
        else
        {
            onRefused.InvokeEvents();
        }
    }

    protected override void Start()
    {
        // ShowPath needs both results: it skips a tile whose isVisible already matches, and swaps
        // back and front.
        foreach (var tile in Cells.Select(FieldAt))
        {
            tile.CheckVisibility();
            tile.SetFrontAndBack();
        }
    }

    protected override void FireFinishEvents() => Play(Finish());

    private Field FieldAt(Index id) => fields[id.row].field[id.coll];

    private bool CanGoToField(Index id)
    {
        if (tokenFieldId is not { } at)
        {
            return id.Equals(startPoint);
        }

        var (from, to) = (FieldAt(at), FieldAt(id));
        // Both tiles must be open on the side they share: from (2, 3) to (3, 3) the step is (1,
        // 0), down. Diagonals, longer jumps and the token's own tile give false.
        return (id.row - at.row, id.coll - at.coll) switch
        {
            (1, 0) => from.down && to.up,
            (-1, 0) => from.up && to.down,
            (0, 1) => from.right && to.left,
            (0, -1) => from.left && to.right,
            _ => false,
        };
    }

    private IEnumerator<Wait> MoveToken(SceneObject target)
    {
        canClick = false;
        BlockInput();
        onTokenMove.InvokeEvents();
        Play(CenterTable(target));
        yield return Motion.MoveLocal(token, target.LocalPosition, travelTime);
        yield return Wait.For(target == endPoint ? Finish() : FlipFields(tokenFieldId!.Value));
    }

    private Wait CenterTable(SceneObject target)
    {
        var start = table.LocalPosition;
        var end = start + centerPoint.Position - target.Position;
        // The clamp applies at each step, so at a limit the table stops while the token slides on.
        return Motion.Over(travelTime, t => table.LocalPosition = Vector3.Clamp(Vectors.Lerp(start, end, t), tableMinLocal, tableMaxLocal));
    }

    private IEnumerator<Wait> FlipFields(Index around)
    {
        onFieldFlip.InvokeEvents();
        yield return Reveal([.. Cells.Where(cell => Math.Abs(cell.row - around.row) <= 1 && Math.Abs(cell.coll - around.coll) <= 1)]);
        Rest();
    }

    private IEnumerator<Wait> Finish()
    {
        canClick = false;
        BlockInput();
        yield return Reveal([]);
        UnblockInput();
        onFinish.InvokeEvents();
        ReportWin();
    }

    /// <summary>Turns these fields up, and the others that the last move showed down.</summary>
    private Wait Reveal(List<Index> shown)
    {
        // After a move from (2, 2) to (2, 3), column 1 turns down and column 4 up; columns 2 and 3
        // are in both lists and ShowPath leaves them alone. An empty list turns down all that were
        // shown.
        var flips = shown.Union(flippedFields).Select(id => Wait.For(ShowPath(FieldAt(id), shown.Contains(id)))).ToList();
        flippedFields = shown;
        return Together([.. flips, Wait.Seconds(flipTime)]);
    }

    private IEnumerator<Wait> ShowPath(Field tile, bool show)
    {
        if (tile.isVisible == show)
        {
            yield break;
        }

        tile.isVisible = show;
        var (outgoing, incoming) = show ? (tile.back, tile.front) : (tile.front, tile.back);
        // Scaling follows the face's own axes, so a face at 90 or 270 degrees needs X and Y
        // swapped to narrow the same way. At -90 the remainder is -1, hence the test against 0.
        var liesAcross = Scalar.RoundToInt(outgoing.LocalAngle) / 90 % 2 != 0;
        yield return Motion.Scale(outgoing, liesAcross ? new Vector3(minScaleSize.Y, minScaleSize.X, minScaleSize.Z) : minScaleSize, flipTime / 2);
        outgoing.SetActive(false);
        incoming.SetActive(true);
        yield return Motion.Scale(incoming, Vector3.One, flipTime / 2);
    }
}
