namespace Quillmere.Game.Progression.Tutorial.Pages;

/// <summary>A page of the tutorial dialog that hands over to another as soon as it is shown.</summary>
public abstract class SkippedPage : Component
{
    [Shorthand] public SceneObject game_object_to_skip_to = null!;

    protected override void OnEnable()
    {
        game_object_to_skip_to.SetActive(true);
        Owner.SetActive(false);
    }
}
