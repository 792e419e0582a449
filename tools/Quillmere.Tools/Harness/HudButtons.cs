namespace Quillmere.Tools.Harness;

/// <summary>The names of the buttons that the common trials press.</summary>
public static class HudButtons
{
    public const string Help = "help_button";
    public const string Hint = "HelpDialogRoot/hint";
    public const string SkipPuzzle = "skip_minigame";
    public const string CloseUpExit = "exit_button";
}
