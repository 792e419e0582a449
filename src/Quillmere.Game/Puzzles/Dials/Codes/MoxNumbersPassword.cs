using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Codes;

/// <summary>A keypad that fills a display from the left. Each of its codes is accepted once, and the last one wins.</summary>
public sealed class MoxNumbersPassword : Puzzle
{
    /// <summary>The check runs when the display is full; otherwise there are a confirm and a clear button.</summary>
    public bool fillAllNumbers = true;

    public SceneObject? confirmInput;
    public SceneObject? clearInput;
    public List<SceneObject> button = [];
    public List<Numbers> numbers = [];
    public int combination;
    public List<int> additionalCombinations = [];
    public float restartDelay = 1;
    public MoxEventSystem onClick = new();
    public MoxEventSystem onRestart = new();
    public MoxEventSystem onFinish = new();
    public MoxEventSystem? onClear;
    public MoxEventSystem? onConfirm;

    /// <summary>The slot to fill next.</summary>
    [NotAuthored] public int numberDisplayPosition;

    protected override MoxEventSystem FinishEvents => onFinish;

    private bool IsFull => numberDisplayPosition == numbers.Count;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } key)
        {
            return;
        }

        canClick = false;
        BlockInput();
        if (!fillAllNumbers && key == confirmInput)
        {
            (onConfirm ?? onClick).InvokeEvents();
            WinCheck();
        }
        else if (!fillAllNumbers && key == clearInput)
        {
            (onClear ?? onClick).InvokeEvents();
            ClearAll();
        }
        else if (!IsFull && GetButtonId(key) is >= 0 and var digit)
        {
            Enter(digit);
        }
        else
        {
            Rest();
        }
    }

    /// <summary>The digit that a button enters, or -1 for what is no digit button.</summary>
    public int GetButtonId(SceneObject key) => button.IndexOf(key);

    public void SetNumber(int slot, int digit)
    {
        numbers[slot].currentNumber = digit;
        Digits.Show(numbers[slot].numberContainer, digit);
    }

    /// <summary>The digit that an open code wants in a slot, or -1 where the code has no digit.</summary>
    public int GetCorrectNumber(int code, int slot)
    {
        var text = $"{additionalCombinations[code]}";
        return slot < text.Length ? text[slot] - '0' : Digits.None;
    }

    public void ClearAll()
    {
        ClearDisplay();
        UnblockInput();
    }

    public void WinCheck()
    {
        if (fillAllNumbers && !IsFull)
        {
            Rest();
            return;
        }

        // Once every code has been taken, a check only finishes again.
        if (additionalCombinations.Count > 0)
        {
            var match = Enumerable.Range(0, additionalCombinations.Count).FirstOrDefault(IsShown, -1);
            if (match < 0)
            {
                Play(RestartNumbers());
                return;
            }

            additionalCombinations.RemoveAt(match);
            Play(CorrectRestartNumbers());
        }

        UnblockInput();
        onFinish.InvokeEvents();
        if (additionalCombinations.Count == 0)
        {
            canPlay = false;
            ReportWin();
        }
    }

    protected override void Start()
    {
        additionalCombinations.Insert(0, combination);
        for (var slot = 0; slot < numbers.Count; slot++)
        {
            numbers[slot].startNumberId = numbers[slot].currentNumber = Digits.ShownIn(numbers[slot].numberContainer);
            var wanted = GetCorrectNumber(0, slot);
            numbers[slot].correctNumber = wanted == Digits.None && fillAllNumbers ? 0 : wanted;
        }
    }

    private void Enter(int digit)
    {
        onClick.InvokeEvents();
        SetNumber(numberDisplayPosition++, digit);
        if (fillAllNumbers)
        {
            WinCheck();
        }
        else
        {
            Rest();
        }
    }

    private bool IsShown(int code) => Enumerable.Range(0, numbers.Count).All(slot => numbers[slot].currentNumber == GetCorrectNumber(code, slot));

    private IEnumerator<Wait> RestartNumbers()
    {
        UnblockInput();
        numbers.Take(numberDisplayPosition).ToList().ForEach(static slot => slot.onReset.InvokeEvents());
        onRestart.InvokeEvents();
        yield return Wait.Seconds(restartDelay);
        ClearDisplay();
    }

    private IEnumerator<Wait> CorrectRestartNumbers()
    {
        UnblockInput();
        numbers.Take(numberDisplayPosition).ToList().ForEach(static slot => slot.onCorrect.InvokeEvents());
        yield return Wait.Seconds(restartDelay);
        ClearDisplay();
    }

    private void ClearDisplay()
    {
        numberDisplayPosition = 0;
        for (var slot = 0; slot < numbers.Count; slot++)
        {
            SetNumber(slot, numbers[slot].startNumberId);
        }

        canClick = true;
    }

    /// <summary>One place of the display.</summary>
    public sealed class Numbers
    {
        [Shorthand] public SceneObject numberContainer = null!;
        public MoxEventSystem onReset = new();
        public MoxEventSystem onCorrect = new();

        /// <summary>The digit shown now, or -1.</summary>
        [NotAuthored] public int currentNumber = Digits.None;

        /// <summary>The main code's digit for this place.</summary>
        [NotAuthored] public int correctNumber;

        /// <summary>The digit shown at the start, which every clear shows again.</summary>
        [NotAuthored] public int startNumberId;
    }
}
