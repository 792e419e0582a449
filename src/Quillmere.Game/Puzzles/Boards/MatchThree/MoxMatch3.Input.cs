/*
 * Turns a press, a hold and a release into a chain or a swap, depending on the board's type. A
 * press on a cell opens the drag, each new cell under the finger changes the chain or gives the
 * swap its direction, and the release ends it. The chain, its highlights and its strands are lists
 * that grow and shrink at the end together. The lock taken by a move is given back here only if
 * nothing is cleared; otherwise the refill opens it again.
 */
namespace Quillmere.Game.Puzzles.Boards.MatchThree;

// The player's move: a chain drawn across tokens, or a token pushed towards a neighbour.
public sealed partial class MoxMatch3
{
    /// <summary>
    /// Must equal the number of strands that CreateLightning makes for a link, as stepping back
    /// removes that many.
    /// </summary>
    private const int StrandsOfLink = 3;
    private const float StrandSpacing = 0.1f;

    /// <summary>The strands of the links now shown, and the highlights of the chained tokens.</summary>
    [NotAuthored] public List<SceneObject> lightnings = [];

    [NotAuthored] public List<SceneObject> aditives = [];

    /// <summary>The height of the link's picture and its long axis, up or right, measured at the start.</summary>
    [NotAuthored] public float lightningHeight;

    [NotAuthored] public Vector3 lightningSide = Vector3.UnitY;

    /// <summary>The object under the finger at the last press or hold.</summary>
    [NotAuthored] public SceneObject? selectedObject;

    /// <summary>A swap waits for the finger to enter another cell: the pressed cell, and the one it swaps with once it is known.</summary>
    [NotAuthored] public bool dragging;

    [NotAuthored] public Index indexOfDragged = new(-1, -1);

    [NotAuthored] public Index indexToSwitchWith = new(-1, -1);

    /// <summary>A chain is drawn; the finger is followed while it is held.</summary>
    [NotAuthored] public bool pressed;

    [NotAuthored] public bool startDrag;

    private readonly List<MatchGrid> connected = [];

    /// <summary>
    /// Null once the swap has begun, so entering further cells during the same press does nothing.
    /// </summary>
    private MatchGrid? Dragged => dragging ? grid[shape.At(indexOfDragged.i, indexOfDragged.j)] : null;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && CellOf(hitObject.Object) is { } cell)
        {
            onClick.InvokeEvents();
            // Remembered so that the first hold over the same cell does not count as entering it.
            selectedObject = cell.Cell;
            StartDrag(cell);
        }
    }

    public override void Holding(Vector2 position)
    {
        if (!startDrag)
        {
            return;
        }

        var previous = selectedObject;
        selectedObject = Hits.At(ToWorld(position)).Object;
        if (selectedObject != previous && CellOf(selectedObject) is { } cell)
        {
            PointerEnter(cell);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (startDrag)
        {
            // A chain of one or two is dropped and its tokens stay.
            EndDrag(clearChain: connected.Count >= ShortestMatch);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndDrag(clearChain: false);
    }

    private void Highlight(MatchGrid cell)
    {
        if (cell.Token?.Children is [var highlight, ..])
        {
            highlight.SetActive(true);
            aditives.Add(highlight);
        }
    }

    private void RemoveHighlights(int newest)
    {
        // Takes the newest entries from the end; 0 takes none. An object that no longer exists is
        // passed over but still leaves the list.
        aditives[^newest..].ForEach(static highlight => highlight.IfExists()?.SetActive(false));
        aditives.RemoveRange(aditives.Count - newest, newest);
    }

    private MatchGrid? CellOf(SceneObject? touched) => Array.Find(grid, each => each.Cell == touched);

    private Index IndexOf(MatchGrid cell) => new(shape.Row(cell.Index), shape.Column(cell.Index));

    private void StartDrag(MatchGrid cell)
    {
        // A swap leaves canSwap set until another cell is entered, so a press without a drag uses
        // up nothing. A chain takes its lock at once and cannot start on a special token.
        if (canSwap && type == MatchType.Swap)
        {
            (dragging, startDrag, indexOfDragged, indexToSwitchWith) = (true, true, IndexOf(cell), new(-1, -1));
        }
        else if (canSelect && !IsSpecial(cell))
        {
            (canSelect, pressed, startDrag) = (false, true, true);
            Connect(cell);
            DissableDifferentTypeTokens(cell.Kind);
        }
    }

    private void PointerEnter(MatchGrid cell)
    {
        if (type == MatchType.Connect)
        {
            Connect(cell);
        }
        else if (Dragged is { } from && cell != from)
        {
            (dragging, canSwap) = (false, false);
            // Reduces the entered cell to a single step, where a row difference goes before a
            // column difference. From row 2, column 2 into row 4, column 3, the target is row 3,
            // column 2. Within a row the index difference has the sign of the column difference. A
            // step towards an existing cell stays on the board, so the target is not null.
            var down = Math.Sign(shape.Row(cell.Index) - shape.Row(from.Index));
            var target = Beside(from, down, down == 0 ? Math.Sign(cell.Index - from.Index) : 0)!;
            indexToSwitchWith = IndexOf(target);
            Play(Swap(from, target));
        }
    }

    private void EndDrag(bool clearChain)
    {
        (dragging, pressed, startDrag) = (false, false, false);
        // Without a chain the locks must stay as they are, since a swap may still be running.
        if (connected.Count == 0)
        {
            return;
        }

        RemoveLightnings(lightnings.Count);
        EnableAllDissabledTokens();
        RemoveHighlights(aditives.Count);
        canSelect = !clearChain;
        if (clearChain)
        {
            // The clearing gets a list of its own, so emptying the chain afterwards does not touch
            // it.
            DestroyConnected();
        }

        connected.Clear();
    }

    /// <summary>Adds a cell within reach to the chain; going back one cell shortens it. Other kinds cannot be touched meanwhile.</summary>
    private void Connect(MatchGrid cell)
    {
        // With A, B and C chained, entering B again takes off C. This is tested first, because the
        // check below would ignore B as already chained.
        if (connected is [.., var before, var tip] && before == cell)
        {
            connected.Remove(tip);
            // Only a token with a child got a highlight; for one without, removing an entry would
            // take an earlier cell's.
            RemoveHighlights(tip.Token?.Children.Count > 0 ? 1 : 0);
            RemoveLightnings(Math.Min(StrandsOfLink, lightnings.Count));
            return;
        }

        if (connected is [.., var last])
        {
            if (connected.Contains(cell) || Vector2.Distance(last.Cell.Position.XY(), cell.Cell.Position.XY()) > maxConnectionDistance)
            {
                return;
            }

            CreateLightning(last.Cell.Position, cell.Cell.Position);
        }

        connected.Add(cell);
        Highlight(cell);
    }

    private void CreateLightning(Vector3 from, Vector3 to)
    {
        if (!lightningPrefab.Exists())
        {
            return;
        }

        // A picture whose long axis is up needs 90 degrees less than the link's direction.
        var angle = (to - from).XY().Angle() - (lightningSide == Vector3.UnitX ? 0 : 90);
        for (var side = -1; side <= 1; side++)
        {
            var strand = lightningPrefab.Copy((from + to) / 2);
            strand.Angle = angle + side * 180;
            strand.Position += Vectors.FromAngle(angle).WithZ(0) * side * StrandSpacing;
            // A distance of 3 with a measured height of 1.5 gives a scale of 2.
            strand.LocalScale = strand.LocalScale with { Y = Vector3.Distance(from, to) / lightningHeight };
            strand.SetActive(true);
            lightnings.Add(strand);
        }
    }

    private void MeasureLightning()
    {
        // Without a prefab the height stays 0, and CreateLightning returns before dividing by it.
        if (lightningPrefab.IfExists()?.Require<SpriteRenderer>().LocalBounds.Size is { } size)
        {
            (lightningHeight, lightningSide) = (size.Y, size.X > size.Y ? Vector3.UnitX : Vector3.UnitY);
        }
    }

    private void RemoveLightnings(int newest)
    {
        lightnings[^newest..].ForEach(static strand => strand.IfExists()?.Destroy());
        lightnings.RemoveRange(lightnings.Count - newest, newest);
    }

    private void DissableDifferentTypeTokens(string? kind)
    {
        // Connect does not compare kinds; the chain keeps to one kind because cells with their
        // collider off are not hit.
        foreach (var cell in grid.Where(cell => cell.Kind != kind))
        {
            cell.Cell.Require<Collider>().Enabled = false;
            cell.Fader.FadeOut(startFromCurrentAlpha: true);
        }
    }

    private void EnableAllDissabledTokens()
    {
        foreach (var cell in grid)
        {
            // The disabled collider marks the cells that were dimmed, so the others are not faded.
            if (cell.Cell.Get<Collider>() is { Enabled: false } collider)
            {
                collider.Enabled = true;
                cell.Fader.FadeIn(startFromCurrentAlpha: true);
            }
        }
    }

    private void DestroyConnected()
    {
        var cleared = WithSpecials(connected);
        // WithSpecials puts the chain first, so whatever follows it is an added special.
        foreach (var special in cleared.Skip(connected.Count))
        {
            Log.Warning($"Special {special.Kind} {special.Cell.Name}");
        }

        Play(DestroyTokens(cleared));
    }

    private IEnumerator<Wait> Swap(MatchGrid first, MatchGrid second)
    {
        yield return TradePlaces(first, second);
        // Searched after the trade, when each cell holds the other's token. Without a line the
        // tokens go back and a swap is allowed again at once.
        if (!DestroyLinesThrough(first, second))
        {
            yield return TradePlaces(first, second);
            canSwap = true;
        }
    }

    private Wait TradePlaces(MatchGrid first, MatchGrid second)
    {
        // Invoked for each trade, so a swap that goes back raises it twice.
        onSwap.InvokeEvents();
        Exchange(first, second);
        return GoToLocalZero([first.Token!, second.Token!], Vector3.Distance(first.Token!.Position, second.Token!.Position) / swapSpeed);
    }
}
