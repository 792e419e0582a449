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

    private int numberDisplayPosition;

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
        else if (!IsFull && button.IndexOf(key) is >= 0 and var digit)
        {
            Enter(digit);
        }
        else
        {
            Rest();
        }
    }

    public void SetNumber(int slot, int digit) => Digits.Show(numbers[slot].numberContainer, digit);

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
            var match = additionalCombinations.FindIndex(IsShown);
            UnblockInput();
            foreach (var slot in numbers.Take(numberDisplayPosition))
            {
                (match < 0 ? slot.onReset : slot.onCorrect).InvokeEvents();
            }

            Play(Wait.Seconds(restartDelay), ClearDisplay);
            if (match < 0)
            {
                onRestart.InvokeEvents();
                return;
            }

            additionalCombinations.RemoveAt(match);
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
        numbers.ForEach(static slot => slot.startNumberId = Digits.ShownIn(slot.numberContainer));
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

    private bool IsShown(int code)
    {
        var text = $"{code}";
        return numbers.Index().All(slot =>
            Digits.ShownIn(slot.Item.numberContainer) == (slot.Index < text.Length ? text[slot.Index] - '0' : Digits.None));
    }

    private void ClearDisplay()
    {
        numberDisplayPosition = 0;
        numbers.ForEach(static slot => Digits.Show(slot.numberContainer, slot.startNumberId));
        canClick = true;
    }

    /// <summary>One place of the display.</summary>
    public sealed class Numbers
    {
        [Shorthand] public SceneObject numberContainer = null!;
        public MoxEventSystem onReset = new();
        public MoxEventSystem onCorrect = new();

        internal int startNumberId;
    }
}
