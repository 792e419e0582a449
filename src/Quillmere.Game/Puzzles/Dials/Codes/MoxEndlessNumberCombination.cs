using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Codes;

/// <summary>Wheels that raise a reaction on reaching a watched combination and another on leaving it. Only its room can end it.</summary>
public sealed class MoxEndlessNumberCombination : Puzzle
{
    public List<Number> number = [];
    public List<NumberCombination> combination = [];
    public MoxEventSystem onClick = new();

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches)
        {
            return;
        }

        EnableInputs(false);
        if (hitObject.Collider is { } key && GetNumberId(key) is >= 0 and var wheel)
        {
            onClick.InvokeEvents();
            number[wheel].ChangeNumber(key);
            CheckCombination();
        }
        else
        {
            Rest();
        }
    }

    /// <summary>The wheel that a button belongs to, or -1.</summary>
    public int GetNumberId(Collider button) => number.FindIndex(each => each.increase == button || each.decrease == button);

    public void EnableInputs(bool enable)
    {
        canClick = enable;
        if (enable)
        {
            UnblockInput();
        }
        else
        {
            BlockInput();
        }
    }

    public void CheckCombination()
    {
        var shown = string.Concat(number.Select(static wheel => wheel.currentNumber));
        if (combination.Find(static each => each.isCorrect) is { } left)
        {
            left.isCorrect = false;
            Raise(left.onCombinationExit);
        }

        if (combination.Find(each => each.combination == shown) is { } reached)
        {
            reached.isCorrect = true;
            Raise(reached.onCombination);
        }

        Rest();
    }

    /// <summary>One wheel; the children of its container hold its pictures.</summary>
    public sealed class Number
    {
        public Collider? increase;
        public Collider? decrease;
        public SpriteRenderer numberObject = null!;
        public SceneObject numberContainer = null!;
        public int currentNumber;

        /// <summary>Turns the wheel one place up for its increase button, and down for any other, round past either end.</summary>
        public void ChangeNumber(Collider button)
        {
            currentNumber = Scalar.Wrap(currentNumber + (button == increase ? 1 : -1), numberContainer.Children.Count);
            Digits.Draw(numberObject, numberContainer, currentNumber);
        }
    }

    /// <summary>The wheels' positions joined as text, and the reactions of arriving there and of leaving.</summary>
    public sealed class NumberCombination
    {
        public string combination = "";
        public string onCombination = "";
        public string onCombinationExit = "";
        public bool isCorrect;
    }
}
