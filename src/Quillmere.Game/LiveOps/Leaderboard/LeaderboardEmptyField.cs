/*
 * Keeps a spacer's state and height in step through Set, while ExpandEmpty and ShrinkEmpty change
 * the state alone and leave Update to move the height a little each frame until it reaches
 * targetHeight or 0.
 */
namespace Quillmere.Game.LiveOps.Leaderboard;

/// <summary>The gap between two rows, which opens to make room for the player's.</summary>
public sealed class LeaderboardEmptyField : Component
{
    public float targetHeight = 160;
    public float speed = 300;

    private State emptyFieldState;
    private float size;

    private enum State
    {
        off,
        expanding,
        fullsize,
        shrinking,
    }

    public void SetFullSize() => Set(State.fullsize, targetHeight);

    public void DisableEmpty() => Set(State.off, 0);

    /// <summary>
    /// Growth starts from the present size, so a gap that is still closing opens again without a
    /// jump.
    /// </summary>
    public void ExpandEmpty() => emptyFieldState = State.expanding;

    public void ShrinkEmpty() => emptyFieldState = State.shrinking;

    protected override void Update()
    {
        if (emptyFieldState == State.expanding)
        {
            // The clamp makes the last step land exactly on the target: with steps of 5, a gap of
            // 160 is full after 32 frames.
            var height = Math.Min(targetHeight, size + speed * Time.Delta);
            Set(height < targetHeight ? State.expanding : State.fullsize, height);
        }
        else if (emptyFieldState == State.shrinking)
        {
            var height = Math.Max(0, size - speed * Time.Delta);
            Set(height > 0 ? State.shrinking : State.off, height);
        }
    }

    private void Set(State state, float height)
    {
        (emptyFieldState, size) = (state, height);
        var rectangle = Owner.Require<RectTransform>();
        rectangle.Size = rectangle.Size with { Y = height };
    }
}
