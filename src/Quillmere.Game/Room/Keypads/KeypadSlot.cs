/*
 * Counts each tap in currentIndex at once, while animatingIndex follows it one slide at a time in
 * Update. Correctness depends on the count alone, so the keypad can be solved before the wheel has
 * stopped turning. The keypad sets the right index through SetCorrectIndex, and a tap that reaches
 * it calls back to the keypad's Check.
 */
using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.Keypads;
using Quillmere.Game.Room.Reactions;

namespace Interfaces.Interactable;

/// <summary>One wheel of a keypad. Its symbols are the children of its first child, and a tap slides the next one in.</summary>
public sealed class KeypadSlot : ClickableObject
{
    private const float SlideSpeed = 13;

    public string? reactionId;
    public int currentIndex;
    public SceneObject startPos = null!;
    public SceneObject endPos = null!;
    public MoxEventSystem onClickEvent = new();

    private List<SceneObject> elements = [];
    /// <summary>
    /// No index from zero up equals -1, so the wheel stays wrong until the keypad sets its symbol.
    /// </summary>
    private int correctIndex = -1;
    private int animatingIndex;
    private bool correct;
    private bool moving;

    private SceneObject Wheel => Owner.Children[0];

    public bool getCorrect() => correct;

    public void SetCorrectIndex(int index)
    {
        correctIndex = index;
        CheckIfCorrect();
    }

    public void CheckIfCorrect() => correct = currentIndex == correctIndex;

    public override void InteractableClicked()
    {
        base.InteractableClicked();
        Click();
    }

    protected override void Start()
    {
        elements = [.. Wheel.Children];
        elements.ForEach(symbol => symbol.SetActive(symbol == elements[0]));
    }

    protected override void Update()
    {
        if (!moving)
        {
            return;
        }

        var symbol = elements[animatingIndex];
        var position = Vectors.MoveTowards(symbol.Position, endPos.Position, SlideSpeed * Time.Delta);
        symbol.Position = position;
        if (position == endPos.Position)
        {
            FinishSlide();
        }
    }

    private void Click()
    {
        // Wraps after the last symbol: with 10 symbols, 9 becomes (9 + 1) % 10 = 0.
        currentIndex = (currentIndex + 1) % elements.Count;
        onClickEvent.InvokeEvents();
        CheckIfCorrect();
        if (correct)
        {
            Owner.Parent!.Require<Keypad>().Check();
        }

        // During a slide the tap is only counted; FinishSlide calls Move again to catch up.
        if (!moving)
        {
            Move();
        }

        if (reactionId is not null)
        {
            ReactionController.instance.InvokeReaction(reactionId);
        }
    }

    /// <summary>The shown symbol catches up with the taps one slide at a time.</summary>
    private void Move()
    {
        // Three quick taps from 0 set currentIndex to 3, and the slides then run 0 to 1, 1 to 2
        // and 2 to 3 before this turns false.
        moving = animatingIndex != currentIndex;
        if (!moving)
        {
            return;
        }

        var previous = elements[animatingIndex];
        animatingIndex = (animatingIndex + 1) % elements.Count;
        var next = elements[animatingIndex];
        // Placed before the old symbol is attached, or this jump would carry the old one along.
        next.Position = startPos.Position;

        // As a child of the new symbol, the old one slides out with it.
        previous.SetParent(next);
        next.SetActive(true);
    }

    private void FinishSlide()
    {
        // Wrapping finds the last symbol when animatingIndex has just returned to 0. The old
        // symbol must go back to the wheel before Move attaches the next pair.
        var previous = elements[Scalar.Wrap(animatingIndex - 1, elements.Count)];
        previous.SetParent(Wheel);
        previous.SetActive(false);
        Move();
    }
}
