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

    /// <summary>Only a hint can be free, and the button that skips a puzzle never changes.</summary>
    public void SetButton(HelpDialogButtonState state)
    {
        if (buttonType != HelpDialogButtonType.SkipMinigameButton)
        {
            var free = state == HelpDialogButtonState.ActiveFree && buttonType == HelpDialogButtonType.HintButton;
            Set(active: state != HelpDialogButtonState.Inactive, free);
        }
    }

    public void SetActiveStandardButton() => Set(active: true, free: false);

    public void SetActiveFreeButton() => Set(active: true, free: true);

    public void SetInactiveButton() => Set(active: false, free: false);

    private void Set(bool active, bool free)
    {
        Owner.Get<Button>()?.Interactable = active;
        BalanceHolder.IfExists()?.SetActive(active && !free);
        FreeHolder.IfExists()?.SetActive(free);
    }
}
