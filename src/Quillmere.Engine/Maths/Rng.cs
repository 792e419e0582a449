namespace Quillmere.Engine.Maths;

/// <summary>The stage's random source: the same seed gives the same game.</summary>
public static class Rng
{
    /// <summary>A number in [0, 1).</summary>
    public static float Value => Stage.Current.Random.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>; <paramref name="min"/> if there is none.</summary>
    public static int Range(int min, int max) => max > min ? Stage.Current.Random.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }
}
