namespace Quillmere.Game.Progression.Tutorial.Pages;

/// <summary>Skips the second tutorial's first page.</summary>
public sealed class TutorialDialog_2_1_RemovedFix : SkippedPage;
