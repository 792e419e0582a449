namespace Quillmere.Game.Progression.Tutorial.Pages;

/// <summary>A page that is never seen: it runs its tutorial's event and closes the dialog.</summary>
public abstract class ClosingPage(int tutorialEvent, string tutorialKey) : Component
{
    [Shorthand] public SceneObject game_object_to_end_events_to = null!;

    protected override void OnEnable()
    {
        var dialog = game_object_to_end_events_to.Require<MoxTutorialDialog>();
        dialog.InvokeTutorialEvent(tutorialEvent);
        dialog.FinishTutorial(tutorialKey);
    }
}
