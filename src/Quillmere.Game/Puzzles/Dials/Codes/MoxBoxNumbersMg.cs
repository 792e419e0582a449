/*
 * Start records the digits that the scene shows, and a reset returns to them. A press locks input
 * and then shifts the strip, resets the board or starts the drop of one digit; each path must end
 * in Rest or WinCheck, or the board stays locked. currentVerticalNumber is both the count of
 * filled boxes and the index of the next one to fill.
 */
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Codes;

/// <summary>A strip of digits shifts by fixed amounts and drops one into a column of boxes, which must spell a number from the bottom up.</summary>
public sealed class MoxBoxNumbersMg : Puzzle
{
    public List<Number> horizontalNumber = [];
    public List<Number> verticalNumber = [];
    public int horizontalIdToMoveToVertical;
    public float stepDuration = 0.3f;
    public int combination;
    public int increaseAmount;
    public int decreaseAmount;
    public SceneObject increaseNumbers = null!;
    public SceneObject decreaseNumbers = null!;
    public SceneObject setVerticalNumber = null!;
    public SceneObject reset = null!;
    public MoxEventSystem onClick = new();
    public MoxEventSystem onMoveVertical = new();
    public MoxEventSystem onMoveHorizontal = new();
    public MoxEventSystem onFinish = new();
    public MoxEventSystem onWrong = new();

    /// <summary>The boxes filled so far.</summary>
    [NotAuthored] public int currentVerticalNumber;

    protected override MoxEventSystem FinishEvents => onFinish;

    private bool IsFull => currentVerticalNumber == verticalNumber.Count;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches)
        {
            return;
        }

        BlockInput();
        canClick = false;
        var key = hitObject.Object;
        if (key == setVerticalNumber)
        {
            onClick.InvokeEvents();
            onMoveVertical.InvokeEvents();
            Play(MoveToVertical());
        }
        else if (key == reset)
        {
            onClick.InvokeEvents();
            ResetNumbers();
        }
        else if (key == increaseNumbers || key == decreaseNumbers)
        {
            onClick.InvokeEvents();
            onMoveHorizontal.InvokeEvents();
            Action shift = key == increaseNumbers ? IncreaseNumbers : DecreaseNumbers;
            shift();
        }
        else
        {
            Rest();
        }
    }

    /// <summary>
    /// Only the first place is tested: with 10 places and an increase of 3, a first number of 6
    /// moves to 9, but 7 stays. A refused shift still runs with 0, because Shift gives input back.
    /// </summary>
    public void IncreaseNumbers() => Shift(horizontalNumber[0].currentNumber + increaseAmount < horizontalNumber.Count ? increaseAmount : 0);

    /// <summary>
    /// The last place is the limit here: at 3 it refuses a decrease of 4.
    /// </summary>
    public void DecreaseNumbers() => Shift(horizontalNumber[^1].currentNumber >= decreaseAmount ? -decreaseAmount : 0);

    public void ResetNumbers()
    {
        foreach (var place in horizontalNumber.Concat(verticalNumber))
        {
            place.ResetNumber();
        }

        currentVerticalNumber = 0;
        Rest();
    }

    protected override void Start()
    {
        foreach (var place in horizontalNumber.Concat(verticalNumber))
        {
            // Must come before ResetNumber, which copies startNumber into currentNumber.
            place.startNumber = Digits.ShownIn(place.numberContainer);
            place.ResetNumber();
        }
    }

    private void Shift(int amount)
    {
        horizontalNumber.ForEach(place => place.Add(amount));
        Rest();
    }

    private IEnumerator<Wait> MoveToVertical()
    {
        var digit = horizontalNumber[horizontalIdToMoveToVertical].currentNumber;
        // A strip place can count past its pictures, and such a number cannot be dropped.
        if (IsFull || digit < 0 || digit >= horizontalNumber.Count)
        {
            Rest();
            yield break;
        }

        // The digit falls from the last box to the lowest free one: with 4 boxes and 1 filled, it
        // shows in box 3, then 2, then stays in 1. On the first step there is no box above to
        // clear.
        for (var box = verticalNumber.Count - 1; box >= currentVerticalNumber; box--)
        {
            verticalNumber.ElementAtOrDefault(box + 1)?.SetNumber(Digits.None);
            verticalNumber[box].SetNumber(digit);
            yield return Wait.Seconds(stepDuration);
        }

        currentVerticalNumber++;
        WinCheck();
    }

    /// <summary>A full column that spells the number wins; a full one that does not is wrong, and only a reset helps.</summary>
    public void WinCheck()
    {
        UnblockInput();
        // Padded or cut to one digit per box: for 4 boxes, 42 becomes "0042" and 12345 becomes
        // "2345". Box 0 holds the leftmost digit.
        var wanted = $"{combination}".PadLeft(verticalNumber.Count, '0')[^verticalNumber.Count..];
        if (IsFull && string.Concat(verticalNumber.Select(static box => box.currentNumber)) == wanted)
        {
            onFinish.InvokeEvents();
            ReportWin();
            return;
        }

        if (IsFull)
        {
            onWrong.InvokeEvents();
        }

        // Reached by a wrong full column too, so that the reset button still answers; a win
        // returns earlier and leaves canClick false.
        canClick = true;
    }

    /// <summary>A place of the strip or a box. It keeps count of a number for which it has no picture.</summary>
    public sealed class Number
    {
        [Shorthand] public SceneObject numberContainer = null!;

        /// <summary>The number shown now; -1 for none.</summary>
        [NotAuthored] public int currentNumber;

        /// <summary>The number shown at the start.</summary>
        [NotAuthored] public int startNumber;

        /// <summary>
        /// The number is stored even when no picture matches it: with 10 pictures, 9 plus 3 shows
        /// nothing, and taking 3 away shows 9 again.
        /// </summary>
        public void SetNumber(int number) => Digits.Show(numberContainer, currentNumber = number);

        public void ResetNumber() => SetNumber(startNumber);

        public void Add(int amount) => SetNumber(currentNumber + amount);
    }
}
