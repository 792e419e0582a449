/*
 * Finds the keys around a time afresh at each call, so time may jump or run back, provided that
 * Begin has noted the start.
 */
namespace Quillmere.Engine.Animation.Clips;

/// <summary>Glides a number, vector or colour from key to key.</summary>
internal sealed class BlendedChannel<T>(Func<T> read, Action<T> write, Func<T, T, float, T> blend, Keyframe<T>[] keys) : Channel
{
    private Keyframe<T> start;

    public override void Begin() => start = new(0, read());

    public override void Apply(float time)
    {
        var before = start;
        foreach (var key in keys)
        {
            // A key at 0 is passed at once, so the noted start goes unused.
            if (time < key.Time)
            {
                write(blend(before.Value, key.Value, key.ProgressFrom(before.Time, time)));
                return;
            }

            before = key;
        }

        write(before.Value);
    }
}
