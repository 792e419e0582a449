/*
 * Keeps one number per dial in combination and compares the joined digits with the solutions not
 * yet found. IncreseSelected judges the new setting at once, while DecreseSelected and the resets
 * leave that to a later WinCheck call. A found solution stays solved when the dials move on, so
 * the order of finding them is free.
 */
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Codes;

/// <summary>Dials that bound buttons turn and draw. Won when each of several settings has been dialled once.</summary>
public sealed class MOXDialsMultySolution : Puzzle
{
    /// <summary>The highest value of a dial.</summary>
    public int numberOfSteps;

    public List<int> combination = [];
    public List<Solution> solutions = [];
    public MoxEventSystem globalFinishEvent = new();

    protected override MoxEventSystem FinishEvents => globalFinishEvent;

    public void IncreseSelected(int elementID)
    {
        Change(elementID, static value => value + 1);
        WinCheck();
    }

    public void DecreseSelected(int elementID) => Change(elementID, static value => value - 1);

    public void ResetSelected(int elementID) => Change(elementID, static _ => 0);

    public void ResetSelected() => combination = [.. combination.Select(static _ => 0)];

    public void WinCheck()
    {
        // Leading zeros go, since a solution is compared as plain text: dials 0, 4, 2 give "42",
        // and all zeros give "0", not an empty string.
        var shown = string.Concat(combination).TrimStart('0').PadLeft(1, '0');
        foreach (var found in solutions.Where(each => !each.isSolved && $"{each.solution}" == shown))
        {
            found.isSolved = true;
            found.localFinishEvent.InvokeEvents();
        }

        if (solutions.TrueForAll(static each => each.isSolved))
        {
            UnblockInput();
            globalFinishEvent.InvokeEvents();
            ReportWin();
        }
    }

    private void Change(int dial, Func<int, int> change)
    {
        if (dial >= 0 && dial < combination.Count)
        {
            // With numberOfSteps 9, a step up from 9 gives 0 and a step down from 0 gives 9.
            combination[dial] = Scalar.Wrap(change(combination[dial]), numberOfSteps + 1);
        }
    }
}
