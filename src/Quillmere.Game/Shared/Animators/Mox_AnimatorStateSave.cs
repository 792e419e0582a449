namespace Quillmere.Game.Shared.Animators;

/// <summary>Says whether its object's animator keeps its state while the object is inactive.</summary>
public sealed class Mox_AnimatorStateSave : Component
{
    public bool saveState = true;

    public void SaveState() => Keep(true);

    public void DontSaveState() => Keep(false);

    protected override void Awake() => Keep(saveState);

    private void Keep(bool keep)
    {
        saveState = keep;
        Owner.Get<Animator>()?.KeepStateOnDisable = keep;
    }
}
