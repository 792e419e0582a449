/*
 * Turns a requested look into three switches: whether the button reacts, whether its balance shows
 * and whether its free mark shows. SetButton picks the route by buttonType, the setters for hint
 * and skip narrow the look to what that button can have, and all routes end in Set, so the balance
 * and the free mark are never switched on together.
 */
namespace Quillmere.Game.Progression.Hints.Help;

/// <summary>The look of a help button: with its balance, marked as free, or switched off.</summary>
public sealed class HelpDialogButtonFix : Component
{
    public HelpDialogButtonType buttonType;
    public SceneObject? BalanceHolder;
    public SceneObject? FreeHolder;

    public enum HelpDialogButtonType
    {
        HintButton,
        SkipButton,
        SkipMinigameButton,
    }

    public enum HelpDialogButtonState
    {
        ActiveStandard,
        ActiveFree,
        Inactive,
    }

    /// <summary>The button that skips a puzzle never changes.</summary>
    public void SetButton(HelpDialogButtonState state)
    {
        if (buttonType == HelpDialogButtonType.HintButton)
        {
            SetHintButton(state);
        }
        else if (buttonType == HelpDialogButtonType.SkipButton)
        {
            SetSkipButton(state);
        }
    }

    public void SetHintButton(HelpDialogButtonState state)
    {
        if (state == HelpDialogButtonState.ActiveFree)
        {
            SetActiveFreeButton();
        }
        else
        {
            SetActiveOrInactive(state);
        }
    }

    /// <summary>Only a hint can be free: a free skip looks like any other.</summary>
    public void SetSkipButton(HelpDialogButtonState state) => SetActiveOrInactive(state);

    public void SetActiveStandardButton() => Set(active: true, free: false);

    public void SetActiveFreeButton() => Set(active: true, free: true);

    public void SetInactiveButton() => Set(active: false, free: false);

    /// <summary>
    /// ActiveFree from a skip button also lands in the else branch and so shows the balance.
    /// </summary>
    private void SetActiveOrInactive(HelpDialogButtonState state)
    {
        if (state == HelpDialogButtonState.Inactive)
        {
            SetInactiveButton();
        }
        else
        {
            SetActiveStandardButton();
        }
    }

    /// <summary>
    /// Active and free shows the mark and hides the balance; inactive hides both. A button or
    /// holder that is absent is passed over.
    /// </summary>
    private void Set(bool active, bool free)
    {
        Owner.Get<Button>()?.Interactable = active;
        BalanceHolder.IfExists()?.SetActive(active && !free);
        FreeHolder.IfExists()?.SetActive(free);
    }
}
