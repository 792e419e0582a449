namespace Quillmere.Engine.Animation.Clips;

/// <summary>Sets a flag, sprite or the like once at each key.</summary>
internal sealed class SteppedChannel<T>(Action<T> write, Keyframe<T>[] keys) : Channel
{
    private int shown;

    public override void Begin() => shown = -1;

    public override void Apply(float time)
    {
        var due = keys.Length - 1;
        while (due >= 0 && keys[due].Time > time + Clock.Slack)
        {
            due--;
        }

        Show(due);
    }

    // A dialog that is closed and shown again in one frame must still be disabled in between.
    public override void Interrupt()
    {
        if (keys[^1].Value is false)
        {
            Show(keys.Length - 1);
        }
    }

    private void Show(int index)
    {
        var changed = index != shown;
        shown = index;
        if (changed && index >= 0)
        {
            write(keys[index].Value);
        }
    }
}
