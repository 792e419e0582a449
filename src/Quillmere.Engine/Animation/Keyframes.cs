/*
 * Turns written keys into a sorted array that is never empty. Values are boxed, since the member's
 * type is known only at run time, until As gives them their type for a channel or curve.
 */
namespace Quillmere.Engine.Animation;

/// <summary>Reads the keys of a track or a curve: <c>{0: 0.8, 0.25: [1, OutBack]}</c>, or a plain value for a key at 0.</summary>
internal static class Keyframes
{
    public static Keyframe<object>[] Read(Type type, Node node, Ease usual, ValueReader reader)
    {
        Keyframe<object>[] keys = node is NodeMap map
            ? [.. map.Entries.Select(entry => ReadKey(reader.Read<float>(entry.Key), entry.Value)).OrderBy(key => key.Time)]
            : [ReadKey(0, node)];
        // After sorting, the first key alone shows whether any time is negative; an empty map
        // fails here too.
        return keys is [{ Time: >= 0 }, ..] ? keys : throw node.Error("expected keys at times from 0 on");

        Keyframe<object> ReadKey(float time, Node written)
        {
            // [1, OutBack] gives 1 and [1, 2, OutBack] gives [1, 2], while [1, 2] stays whole with
            // the usual easing.
            var (value, ease) = written switch
            {
                NodeList { Items: [var one, Word { Number: null } name] } => (one, name),
                NodeList { Items: [_, .., Word { Number: null } name] } list => (list with { Items = [.. list.Items.SkipLast(1)] }, name),
                _ => (written, null),
            };
            return new(time, reader.Read(type, value)!, ease is null ? usual : reader.Read<Ease>(ease));
        }
    }

    public static Keyframe<T>[] As<T>(this Keyframe<object>[] keys) =>
        Array.ConvertAll(keys, key => new Keyframe<T>(key.Time, (T)key.Value, key.Ease));
}
