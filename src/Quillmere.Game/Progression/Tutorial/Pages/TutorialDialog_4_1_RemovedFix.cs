namespace Quillmere.Game.Progression.Tutorial.Pages;

/// <summary>Skips the fourth tutorial's first page.</summary>
public sealed class TutorialDialog_4_1_RemovedFix : SkippedPage;
