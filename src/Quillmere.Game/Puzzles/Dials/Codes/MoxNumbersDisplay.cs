using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Codes;

/// <summary>Digit wheels with an up and a down button each, which a small copy of the lock may mirror.</summary>
public sealed class MoxNumbersDisplay : Puzzle
{
    public bool useCustomNumbersGraphics;
    public SceneObject numbersGraphics = null!;
    public List<SceneObject> customNumbersGraphics = [];
    public List<InputButtons> numberButton = [];
    public List<int> correctCombination = [];
    public MoxEventSystem completedEvents = new();
    public MoxEventSystem onClick = new();
    public SceneObject? numbersMiniPanel;
    public bool useCustomNumbersGraphicsMini;
    public SceneObject? numbersGraphicsMiniPanel;
    public List<SceneObject> customNumbersGraphicsMiniPanel = [];

    /// <summary>How many numbers a wheel turns through: the pictures under <see cref="numbersGraphics"/>.</summary>
    [NotAuthored] public int maxNumber;

    protected override MoxEventSystem FinishEvents => completedEvents;

    private bool ShowsCombination => numberButton.Select(static wheel => wheel.value).SequenceEqual(correctCombination);

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (canClick && hitObject.Object is { } key
            && numberButton.FindIndex(each => each.increaseButton == key || each.decreaseButton == key) is >= 0 and var wheel)
        {
            onClick.InvokeEvents();
            Turn(wheel, numberButton[wheel].increaseButton == key ? 1 : -1);
        }
    }

    public void IncreaseNumber(int wheel) => Turn(wheel, 1);

    public void DecreaseNumber(int wheel) => Turn(wheel, -1);

    public void DisableIncreaseAndDecrease()
    {
        foreach (var wheel in numberButton)
        {
            wheel.increaseButton.IfExists()?.Require<Collider>().Enabled = false;
            wheel.decreaseButton.IfExists()?.Require<Collider>().Enabled = false;
        }
    }

    /// <summary>The wheels lock, and the lock reports that it is open.</summary>
    public void Win()
    {
        DisableIncreaseAndDecrease();
        completedEvents.InvokeEvents();
        ReportWin();
    }

    /// <summary>Draws a wheel, and opens the lock when every wheel shows its digit.</summary>
    public void CheckCombination(int wheel)
    {
        SetNumber(wheel);
        if (ShowsCombination)
        {
            Win();
        }
        else
        {
            canClick = true;
        }
    }

    /// <summary>Shows a wheel's digit on it and on the mirror.</summary>
    public void SetNumber(int wheel)
    {
        var digit = numberButton[wheel].value;
        var pictures = useCustomNumbersGraphics ? customNumbersGraphics[wheel] : numbersGraphics;
        Digits.Draw(numberButton[wheel].numberSpriteObject.Require<SpriteRenderer>(), pictures, digit);
        if (numbersMiniPanel.IfExists() is { } mirror)
        {
            var small = useCustomNumbersGraphicsMini ? customNumbersGraphicsMiniPanel[wheel] : numbersGraphicsMiniPanel ?? pictures;
            Digits.Draw(mirror.Children[wheel].Require<SpriteRenderer>(), small, digit);
        }
    }

    // Each wheel is drawn, and a lock that starts open opens once.
    protected override void Awake() => maxNumber = numbersGraphics.IfExists()?.Children.Count ?? 0;

    protected override void Start()
    {
        for (var wheel = 0; wheel < numberButton.Count; wheel++)
        {
            SetNumber(wheel);
        }

        if (ShowsCombination)
        {
            Win();
        }
    }

    private void Turn(int wheel, int step)
    {
        numberButton[wheel].value = Scalar.Wrap(numberButton[wheel].value + step, maxNumber);
        CheckCombination(wheel);
    }

    /// <summary>One wheel.</summary>
    public sealed class InputButtons
    {
        public SceneObject? increaseButton;
        public SceneObject? decreaseButton;
        public SceneObject numberSpriteObject = null!;
        public int value;
    }
}
