namespace Quillmere.Game.Menus.Chooser;

/// <summary>What a pair of arrow buttons calls to glide a scroll bar by one step.</summary>
public abstract class ScrollArrows : Component
{
    public Scrollbar Target = null!;
    public float Step = 0.1f;

    /// <summary>Scrolls towards the start.</summary>
    public void Increment() => ScrollBy(-Step);

    /// <summary>Scrolls towards the end.</summary>
    public void Decrement() => ScrollBy(Step);

    protected abstract IEnumerator<Wait> SmoothScrolling(float from, float to);

    private void ScrollBy(float distance)
    {
        StopRoutine(nameof(SmoothScrolling));
        StartRoutine(SmoothScrolling(Target.Value, Target.Value + distance));
    }
}
