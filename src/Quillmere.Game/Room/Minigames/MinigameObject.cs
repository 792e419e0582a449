using Interfaces.Interactable;
using Quillmere.Game.Progression.Hints.Hand;
using Quillmere.Game.Progression.Hud;

namespace Quillmere.Game.Room.Minigames;

/// <summary>Makes a room object a puzzle. While it is active the puzzle is open, and the help dialog offers to skip it.</summary>
public sealed class MinigameObject : InteractableObject
{
    /// <summary>The puzzle is part of the room itself, not an overlay.</summary>
    public bool isInScene;

    public bool registerOnEnable;
    public bool registerOnEnableIfActive;

    /// <summary>The hint is a tap on the first of <see cref="keypadSlots"/> that is not done.</summary>
    public bool keypadHint;

    public KeypadSlot[] keypadSlots = [];

    private bool hintPlaying;

    /// <summary>The name by which conditions and skips know this puzzle.</summary>
    public string MinigameName => Owner.Get<InteractableCollection>()?.interactableName ?? "";

    private static GameplayScreen? Display => GameplayScreen.instance.IfExists();

    public void EnableMiniGame()
    {
        isActive = true;
        if (!isInScene)
        {
            Display?.MiniGameOpen();
            GameplayScreen.skipOnEnable |= Display is null;
        }
    }

    public void DisableMiniGame() => isActive = false;

    /// <summary>Puts the help dialog in or out of minigame mode.</summary>
    public void ActivateSkipButton(bool state)
    {
        if (!state)
        {
            Display?.MiniGameClose();
        }
        else if (Display is { } display)
        {
            display.MiniGameOpen();
        }
        else
        {
            StartRoutine(LateMiniGameOpen());
        }
    }

    public void SetCurrentMG(MinigameObject mgo) => MinigameController.instance.SetMinigame(mgo);

    public void SetAsCurrentMG(MinigameObject mgo) => SetCurrentMG(mgo);

    public void SetStepDone(int ID, bool b)
    {
        keypadSlots[ID].done = b;
        if (hintPlaying)
        {
            ShowHint();
        }
    }

    public void ShowHint()
    {
        if (!keypadHint)
        {
            return;
        }

        var next = Array.Find(keypadSlots, slot => !slot.done);
        hintPlaying = next is not null;
        if (next is null)
        {
            HintHandController.instance.StopHint();
        }
        else
        {
            HintHandController.instance.ShowPointerClickOnPosition(next.position, loop: true, ui: false, tutorial: false);
        }
    }

    protected override void OnEnable()
    {
        if (registerOnEnable || (registerOnEnableIfActive && isActive))
        {
            SetCurrentMG(this);
        }

        if (isActive && (isInScene || Display is not null))
        {
            ActivateSkipButton(true);
        }
    }

    protected override void OnDisable()
    {
        if (isActive && !isInScene)
        {
            ActivateSkipButton(false);
        }
    }

    private static IEnumerator<Wait> LateMiniGameOpen()
    {
        yield return Wait.EndOfFrame;
        Display?.MiniGameOpen();
    }

    /// <summary>One place of a code inside the puzzle.</summary>
    public sealed class KeypadSlot
    {
        [Shorthand] public SceneObject position = null!;
        public bool done;
    }
}
