namespace Quillmere.Game.Progression.Tutorial.Pages;

/// <summary>Ends the third tutorial's pages in place of its second.</summary>
public sealed class TutorialDialog_3_2_RemovedFix() : ClosingPage(2, TutorialKeys.Third);
