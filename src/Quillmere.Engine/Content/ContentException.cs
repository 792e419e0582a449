namespace Quillmere.Engine.Content;

/// <summary>A mistake in a content file, told so that its author can mend it.</summary>
public sealed class ContentException(string problem, string? place = null) : Exception(place is null ? problem : $"{place}: {problem}")
{
    public string Problem => problem;

    /// <summary>"file:line", or null until the loader has added it.</summary>
    public string? Place => place;

    /// <summary>An unknown name, with the nearest of the known ones.</summary>
    public static ContentException Unknown(string kind, string name, IEnumerable<string> known, string? place = null) =>
        new($"unknown {kind} '{name}'" + (known.MinBy(each => Distance(name, each)) is { } nearest ? $"; did you mean '{nearest}'?" : ""), place);

    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        foreach (var letter in a)
        {
            var diagonal = row[0]++;
            for (var j = 1; j <= b.Length; j++)
            {
                var replace = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1);
                (diagonal, row[j]) = (row[j], Math.Min(replace, Math.Min(row[j], row[j - 1]) + 1));
            }
        }

        return row[^1];
    }
}
