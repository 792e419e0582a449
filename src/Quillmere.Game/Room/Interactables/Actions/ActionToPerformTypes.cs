namespace Interfaces.InteractableEvents._Events.ActionsToPerform;

/// <summary>The kinds of action, numbered 0 to 7. Only one does anything, so only that one has a name.</summary>
public enum ActionToPerformTypes
{
    SendMessage = 3,
}
