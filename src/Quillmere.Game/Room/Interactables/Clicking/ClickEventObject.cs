namespace Interfaces.Interactable;

/// <summary>Reports a tap, and does nothing else.</summary>
public sealed class ClickEventObject : ClickableObject;
