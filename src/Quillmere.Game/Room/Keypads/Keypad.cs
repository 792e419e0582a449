using Interfaces.Interactable;
using Quillmere.Game.Progression.Hints;
using Quillmere.Game.Progression.Hints.Hand;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.Progression.Tutorial;

namespace Quillmere.Game.Room.Keypads;

/// <summary>A code lock made of the wheels directly below it. Its hint unlocks one wrong wheel at a time and points at it.</summary>
public sealed class Keypad : InteractableObject, IValidated
{
    private const string TutorialRoom = "Office_T04_01";
    private const string TutorialSlot = "KeypadSlot (2)";
    private const float TutorialHintDelay = 0.5f;

    /// <summary>A digit or a letter for each wheel.</summary>
    [Shorthand]
    public string code = "";

    private List<KeypadSlot> slots = [];
    private bool hintActive;
    // The tutorial room's first hint on a wrong slot, and its hint on the third slot, are still to come.
    private bool tutorial_t4_01_check = true;
    private bool tutorial_t4_01_02_check = true;
    private float lastShowTime;

    private static bool HintsAreHeld => HintManager.instance.Exists() && !HintManager.instance.hintEnabled;

    private static bool InTutorial =>
        MoxTutorialControl.instance.Exists() && MoxTutorialControl.instance.IsTutorialActiveOnLevel()
        && LevelManager.instance.IfExists()?.singleLevel?.levelName == TutorialRoom;

    public void Validate()
    {
        if (code.Length < FindSlots().Count || !code.All(char.IsAsciiLetterOrDigit))
        {
            throw new ContentException($"the code '{code}' needs a digit or a letter for each slot");
        }
    }

    /// <summary>Called by a wheel that has become right.</summary>
    public void Check()
    {
        if (hintActive)
        {
            ShowHint();
        }

        if (slots.TrueForAll(slot => slot.getCorrect()))
        {
            Log.Info("<color=green>Code is correct</color>");
            slots.ForEach(slot => slot.isActive = false);
            CompleteKeypad();
        }
    }

    public void CompleteKeypad()
    {
        if (InTutorial && HintHandController.instance.Exists())
        {
            HintHandController.instance.StopHint();
            HintHandController.instance.StopAllRoutines();
        }

        InteractableObjectEvents.instance.IfExists()?.completeKeypad.Invoke(this);
    }

    public void ShowHint()
    {
        if (HintsAreHeld)
        {
            AbandonHint();
            return;
        }

        var wrong = slots.Find(slot => !slot.getCorrect());
        slots.ForEach(slot => slot.isActive = slot == wrong);
        hintActive = wrong is not null;
        if (wrong is null)
        {
            Log.Info("<color=blue>Keypad hint done!</color>");
            HintHandController.instance.IfExists()?.StopAllRoutines();
            return;
        }

        Log.Info($"Show pointer on slot = {wrong.Owner.Name}");
        if (!(InTutorial && TutorialTakesOver(wrong)) && HintHandController.instance.IfExists() is { } hand)
        {
            hand.StopAllRoutines();
            hand.StartRoutine(hand.HandCollectedAnimation(wrong.Owner.Children[0].Position));
        }
    }

    protected override void OnEnable()
    {
        if (InTutorial)
        {
            MoxTutorialControl.instance!.KeyPadTutorialEnable();
        }
    }

    protected override void Start()
    {
        slots = FindSlots();
        foreach (var (slot, symbol) in slots.Zip(code))
        {
            slot.SetCorrectIndex(char.IsAsciiDigit(symbol) ? symbol - '0' : char.ToUpperInvariant(symbol) - 'A');
        }
    }

    private List<KeypadSlot> FindSlots() => [.. Owner.Children.Select(child => child.Get<KeypadSlot>()).OfType<KeypadSlot>()];

    // With no hint to move on, the wheels that it locked would stay locked.
    private void AbandonHint()
    {
        if (hintActive)
        {
            hintActive = false;
            slots.ForEach(slot => slot.isActive = true);
        }
    }

    /// <summary>The tutorial shows two steps in its own way, and lets the hand tap at most every two seconds.</summary>
    private bool TutorialTakesOver(KeypadSlot slot)
    {
        var tutorial = MoxTutorialControl.instance!;
        if (tutorial_t4_01_check)
        {
            tutorial_t4_01_check = false;
            tutorial.HitHintButtonWithDelay(TutorialHintDelay);
            return true;
        }

        if (tutorial_t4_01_02_check && slot.Owner.Name.Equals(TutorialSlot, StringComparison.OrdinalIgnoreCase))
        {
            tutorial_t4_01_02_check = false;
            tutorial.HideHintHand();
            tutorial.HitHintButtonWithDelay(TutorialHintDelay);
            lastShowTime = Time.Seconds - 1;
            return true;
        }

        // The delayed hint above falls right on this limit, and must get through.
        if (lastShowTime >= Time.Seconds - 1.5f + Time.Delta)
        {
            return true;
        }

        lastShowTime = Time.Seconds + 0.5f;
        return false;
    }
}
