namespace Quillmere.Engine.Animation;

/// <summary>A number over time, given by keys in rising order. Outside them it holds the nearest key's value.</summary>
public sealed class Curve(params Keyframe<float>[] keys) : IReadable<Curve>
{
    public static readonly Curve Linear = Of(Ease.Linear);

    /// <summary>From (0, 0) to (1, 1) along an easing.</summary>
    public static Curve Of(Ease ease) => new(new(0, 0), new(1, 1, ease));

    public static Curve Read(Node node, ValueReader reader) => node is Word { Number: null }
        ? Of(reader.Read<Ease>(node))
        : new(Keyframes.Read(typeof(float), node, Ease.Linear, reader).As<float>());

    public float Evaluate(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                return float.Lerp(keys[i - 1].Value, keys[i].Value, keys[i].ProgressFrom(keys[i - 1].Time, time));
            }
        }

        return keys.Length == 0 ? 0 : keys[^1].Value;
    }
}
