/*
 * Turns a set of matched cells back into a full board. Clearing detaches the tokens, waits for the
 * animation and starts the refill, which lowers tokens pass by pass until no cell is empty and
 * then allows the player's move. A board without a move is shuffled instead, which leads back to
 * clearing or to the refill's check until a move exists. An empty cell is simply one without a
 * child, so the order in which tokens change parents matters.
 */
using Quillmere.Game.Puzzles.Frame;

namespace Quillmere.Game.Puzzles.Boards.MatchThree;

// What follows a match: clearing, refilling, and shuffling a board that has no move.
public sealed partial class MoxMatch3
{
    private const float ShuffleTime = 1.5f;

    private IEnumerator<Wait> DestroyTokens(List<MatchGrid> cells)
    {
        // Read before the loop, because Clear detaches the token from its cell. The list must not
        // be empty; the first token's clip sets the wait for all, and without an Animator the wait
        // is 0.
        var clearingTime = cells[0].Token!.Get<Animator>()?.ClipLength(destroyAnimationName) ?? 0;
        onClear.InvokeEvents();
        // A cell where a row and a column cross is listed twice, and on the second round its token
        // would already be gone.
        foreach (var cell in cells.Distinct())
        {
            // Collect comes first, as it knows the kind by the token that Clear takes away.
            Collect(cell);
            Clear(cell.Token!);
        }

        yield return Wait.Seconds(clearingTime);
        Play(SpawnFromTop());
    }

    private void Collect(MatchGrid cell)
    {
        if (TypeOf(cell) is { isSpecial: true } special)
        {
            // Frees a place under maxOnField, so that Draw may pick this kind again.
            special.currentOnField--;
        }

        if (tokensToCollect.Find(each => each.token.Name == cell.Kind) is { } target)
        {
            target.currentAmount++;
            target.MaskPlacemet();
        }
    }

    private void Clear(SceneObject token)
    {
        token.SetParent(null);
        if (token.TryGet<Animator>(out var animator))
        {
            animator.Play(destroyAnimationName);
        }
        else
        {
            token.Destroy();
        }

        var burst = onDestroyParticle.Copy(token.Position);
        burst.Angle = 0;
        burst.SetActive(true);
        burst.Require<ParticleEffect>().Play();
    }

    /// <summary>Lets the columns fall a cell at a time until the board is full, then allows a move or shuffles.</summary>
    private IEnumerator<Wait> SpawnFromTop()
    {
        WinCheck();
        // Each pass adds one token to each column with a gap, so a column missing three tokens
        // needs three passes.
        while (grid.Where(cell => cell.Token is null).Select(cell => shape.Column(cell.Index)).Distinct().Order().ToList() is [_, ..] gaps)
        {
            var falling = LowerColumns(gaps);
            // The whole pass takes one time, worked out from the first token's distance.
            yield return GoToLocalZero(falling, falling[0].LocalPosition.Length() / swapSpeed);
            WakeSpecials();
        }

        var hasMove = HasMatches();
        (canSelect, canSwap) = (hasMove && type == MatchType.Connect, hasMove && type == MatchType.Swap);
        if (!hasMove)
        {
            RandomizeTokens();
        }
    }

    /// <summary>Hands each token above a gap to the cell below it, and a new token to the top cell.</summary>
    private List<SceneObject> LowerColumns(List<int> columns)
    {
        List<Token> candidates = [.. tokens];
        var fresh = columns.ToDictionary(column => column, column => Spawn(Draw(candidates), spawnPosition[column]));
        List<SceneObject> falling = [];
        // Runs from the bottom up, and the filter is tested only when a cell is reached, so a cell
        // whose token was just taken counts as empty in its turn. With a gap in row 2, row 2 takes
        // from row 1, row 1 from row 0, and row 0 gets the new token.
        foreach (var cell in Enumerable.Reverse(grid).Where(cell => cell.Token is null))
        {
            if ((Beside(cell, -1, 0) is { } above ? above.Token : fresh[shape.Column(cell.Index)]) is { } token)
            {
                token.SetParent(cell.Cell);
                falling.Add(token);
            }
        }

        return falling;
    }

    private static Token Draw(List<Token> candidates)
    {
        // The list is shared by the columns of one pass, and Spawn raises the count before the
        // next draw, so a pass cannot exceed a kind's limit. At least one kind that may still be
        // drawn must remain.
        var kind = Rng.Pick(candidates);
        while (kind.isSpecial && kind.currentOnField >= kind.maxOnField)
        {
            candidates.Remove(kind);
            kind = Rng.Pick(candidates);
        }

        return kind;
    }

    private static SceneObject Spawn(Token kind, SceneObject spawnPoint)
    {
        // The copy takes its model's name because kinds are compared by name.
        var token = kind.token.Copy(spawnPoint);
        (token.Name, token.LocalPosition) = (kind.token.Name, Vector3.Zero);
        if (kind.isSpecial)
        {
            kind.currentOnField++;
            token.Require<SpriteRenderer>().Sprite = kind.inactiveSprite;
        }

        token.SetActive(true);
        return token;
    }

    private void WakeSpecials()
    {
        // The grid runs row by row from the top, so its last cells are the bottom row.
        foreach (var cell in grid[^shape.Columns..])
        {
            if (TypeOf(cell) is { isSpecial: true } special)
            {
                cell.Token!.Require<SpriteRenderer>().Sprite = special.token.Require<SpriteRenderer>().Sprite;
            }
        }
    }

    private void RandomizeTokens()
    {
        List<MatchGrid> cells = [.. grid];
        Rng.Shuffle(cells);
        List<SceneObject> switched = [];
        // With an odd number of cells, such as 9, four pairs trade and the last cell keeps its
        // token.
        for (var pair = 1; pair < cells.Count; pair += 2)
        {
            Exchange(cells[pair - 1], cells[pair]);
            switched.AddRange([cells[pair - 1].Token!, cells[pair].Token!]);
        }

        Play(SwitchTokens(switched));
    }

    /// <summary>Lets the shuffled tokens fly to their new cells, then clears the lines that the shuffle made or looks the board over again.</summary>
    private IEnumerator<Wait> SwitchTokens(List<SceneObject> toSwitch)
    {
        yield return GoToLocalZero(toSwitch, ShuffleTime);

        // A shuffle may leave no move either, so the board is always looked over again.
        if (type == MatchType.Connect || !DestroyAllMatches())
        {
            Play(SpawnFromTop());
        }
    }

    private bool DestroyAllMatches() => DestroyLinesThrough(grid);

    /// <summary>
    /// Starts one clearing for all the lines found. When it returns true the caller must not start
    /// a refill, since the clearing starts its own.
    /// </summary>
    private bool DestroyLinesThrough(params IEnumerable<MatchGrid> cells)
    {
        var lines = cells.SelectMany(NeighborsToDestroy).ToList();
        if (lines.Count > 0)
        {
            Play(DestroyTokens(lines));
        }

        return lines.Count > 0;
    }

    private static void Exchange(MatchGrid first, MatchGrid second)
    {
        // Both tokens are read before either moves, since Token is the first child and one cell
        // briefly holds two.
        var (one, other) = (first.Token!, second.Token!);
        one.SetParent(second.Cell);
        other.SetParent(first.Cell);
    }

    private Wait GoToLocalZero(IEnumerable<SceneObject> moved, float time) =>
        Together(moved.Select(token => Motion.MoveLocal(token, Vector3.Zero, time)));
}
