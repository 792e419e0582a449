namespace Quillmere.Game.Progression.Tutorial.Pages;

/// <summary>Ends the second tutorial's pages in place of its second.</summary>
public sealed class TutorialDialog_2_2_RemovedFix() : ClosingPage(1, TutorialKeys.Second)
{
    protected override void OnEnable()
    {
        Log.Info("TUTORIAL DIALOG 2_2 REMOVED");
        base.OnEnable();
    }
}
