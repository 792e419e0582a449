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

    protected override MoxEventSystem FinishEvents => completedEvents;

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

    protected override void Start()
    {
        for (var wheel = 0; wheel < numberButton.Count; wheel++)
        {
            SetNumber(wheel);
        }

        CheckCombination();
    }

    private void Turn(int wheel, int step)
    {
        numberButton[wheel].value = Scalar.Wrap(numberButton[wheel].value + step, numbersGraphics.Children.Count);
        SetNumber(wheel);
        CheckCombination();
    }

    private void SetNumber(int wheel)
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

    private void CheckCombination()
    {
        if (numberButton.Select(static wheel => wheel.value).SequenceEqual(correctCombination))
        {
            Win();
        }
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
