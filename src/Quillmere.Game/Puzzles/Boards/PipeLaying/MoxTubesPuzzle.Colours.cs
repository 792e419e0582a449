namespace Quillmere.Game.Puzzles.Boards.PipeLaying;

// How colour flows: a pass hands each laid piece the colour of a joined neighbour, and a walk along one colour tells when its ends meet.
public sealed partial class MoxTubesPuzzle
{
    /// <summary>
    /// One colour pass. Cells are visited row by row, so within a pass a colour runs on to the right and downwards but moves only one cell to the
    /// left or upwards.
    /// </summary>
    public void GetColorFromNeighbour()
    {
        for (var row = 0; row < Side; row++)
        {
            for (var column = 0; column < Side; column++)
            {
                if (slots[row * Side + column].isTaken)
                {
                    _ = GetFromLeft(row, column) || GetFromRight(row, column) || GetFromUp(row, column) || GetFromDown(row, column);
                }
            }
        }

        StarEndPipesGetNeighbourColor();
    }

    public bool GetFromLeft(int row, int column) =>
        TakeColour(row, column, row, column - 1, Sides.left, "Getting from left START ", "Getting from left REGULAR ");

    public bool GetFromRight(int row, int column) =>
        TakeColour(row, column, row, column + 1, Sides.right, "Getting from right START ", "Getting from right REGULAR ");

    public bool GetFromUp(int row, int column) =>
        TakeColour(row, column, row - 1, column, Sides.up, "Getting from up START ", "Getting from up REGULAR ");

    public bool GetFromDown(int row, int column) =>
        TakeColour(row, column, row + 1, column, Sides.down, "Getting from down START ", "Getting from down REGULAR ");

    /// <summary>Starts a walk from every end whose colour is not joined yet.</summary>
    public void StarEndPipesGetNeighbourColor()
    {
        for (var cell = 0; cell < slots.Count; cell++)
        {
            if (slots[cell] is { isStartOrEndSlot: true } end && GetColorIndex(end.color) is >= 0 and var colour && !colorBlocks[colour].isColored)
            {
                CheckConnection(end.color, cell / Side, cell % Side, colour);
            }
        }

        RestarColorCounters();
    }

    /// <summary>Follows the pipes of one colour from an end; the colour is joined when the walk ends at another of its ends.</summary>
    public void CheckConnection(string colorName, int row, int column, int colorIndex)
    {
        var (start, from, at) = (row * Side + column, -1, row * Side + column);
        var block = colorBlocks[colorIndex];

        // Every piece has two openings, so a walk meets each cell once; the counter bounds it all the same.
        for (; block.counter <= slots.Count; block.counter++)
        {
            var next = NextStep(at, from);
            if (next >= 0 && !(slots[at].isStartOrEndSlot && at != start))
            {
                (from, at) = (at, next);
                continue;
            }

            if (at != start && slots[at].isStartOrEndSlot && (next >= 0 || slots[at].color == colorName))
            {
                block.isColored = true;
                Play(BlockClickTurnColors());
                TurnOnSpecificColor(colorName);
            }

            return;
        }
    }

    public void RestarColorCounters() => colorBlocks.ForEach(static colour => colour.counter = 0);

    /// <summary>Fills every laid piece of a joined colour.</summary>
    public void TurnOnSpecificColor(string colorName)
    {
        foreach (var cell in slots.Where(each => !each.isStartOrEndSlot && each.currentColor == colorName))
        {
            InstantiateColorBlock(colorName, cell.slot);
        }

        colorBlocks[GetColorIndex(colorName)].isColored = true;
        twoTubesConnectedRight.InvokeEvents();
        CheckWin();
    }

    public void InstantiateColorBlock(string colorName, SceneObject parent)
    {
        var fill = colorBlocks[GetColorIndex(colorName)].colorBlockSample.Copy(parent, fill => fill.LocalPosition = Vector3.Zero);
        fill.Get<MoxSpriteFader>()?.FadeIn(false);
    }

    private static Sides Opposite(Sides side) => side switch
    {
        Sides.up => Sides.down,
        Sides.down => Sides.up,
        Sides.left => Sides.right,
        _ => Sides.left,
    };

    // Touches wait while a joined colour fills in.
    private IEnumerator<Wait> BlockClickTurnColors()
    {
        canClick = false;
        BlockInput();
        yield return Wait.Seconds(BlockClickDurationColorFadeIn);
        canClick = true;
        UnblockInput();
    }

    private bool TakeColour(int row, int column, int fromRow, int fromColumn, Sides side, string fromEnd, string fromPiece)
    {
        if (fromRow < 0 || fromRow >= Side || fromColumn < 0 || fromColumn >= Side)
        {
            return false;
        }

        var (cell, giver) = (slots[row * Side + column], slots[fromRow * Side + fromColumn]);
        if (!cell.OpensTowards(side) || !giver.OpensTowards(Opposite(side)) || giver.currentColor == "")
        {
            return false;
        }

        Log.Info($"{(giver.isStartOrEndSlot ? fromEnd : fromPiece)}{row} {column}");
        cell.currentColor = giver.isStartOrEndSlot ? giver.color : giver.currentColor;
        return true;
    }

    // The walk tries down, up, left and right; a step needs both cells open towards each other and of one colour, and never turns back.
    private int NextStep(int at, int cameFrom)
    {
        foreach (var side in (ReadOnlySpan<Sides>)[Sides.down, Sides.up, Sides.left, Sides.right])
        {
            var (row, column) = side switch
            {
                Sides.down => (at / Side + 1, at % Side),
                Sides.up => (at / Side - 1, at % Side),
                Sides.left => (at / Side, at % Side - 1),
                _ => (at / Side, at % Side + 1),
            };
            if (row < 0 || row >= Side || column < 0 || column >= Side || row * Side + column == cameFrom)
            {
                continue;
            }

            var next = slots[row * Side + column];
            if (slots[at].OpensTowards(side) && next.OpensTowards(Opposite(side)) && next.currentColor == slots[at].currentColor)
            {
                return row * Side + column;
            }
        }

        return -1;
    }
}
