using Quillmere.Game.Room.Input;

namespace Quillmere.Game.Progression.Loading;

/// <summary>A full-screen panel with a spinner, which keeps touches from the game while something loads.</summary>
public abstract class LoadingCover : Component
{
    /// <summary>Its children are the spinner and its text.</summary>
    public SceneObject spinner = null!;

    public virtual void ShowLoading()
    {
        InputManager.instance.IfExists()?.DisableInputs();
        ActivateSpinnerAndText(true);
        SetCovering(true);
    }

    public virtual void FinishLoading() => HideLoading();

    public virtual void HideLoading()
    {
        SetCovering(false);
        InputManager.instance.IfExists()?.EnableInputs();
    }

    public void ActivateSpinnerAndText(bool active)
    {
        foreach (var child in spinner.Children)
        {
            child.SetActive(active);
        }
    }

    protected void SetCovering(bool covering) => Owner.Require<Animator>().SetBool("ShowLoading", covering);
}
