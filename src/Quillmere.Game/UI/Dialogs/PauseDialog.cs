namespace Quillmere.Game.UI.Dialogs;

/// <summary>Marks the pause dialog's panel; its buttons do all the work.</summary>
public sealed class PauseDialog : Component;
