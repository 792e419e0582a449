namespace Quillmere.Engine.Content.Labels;

/// <summary>Knows which content carries which labels.</summary>
public interface ILocationSource
{
    /// <summary>The locations that carry all of these labels. An exception makes the lookup fail.</summary>
    IEnumerable<Location> Find(IReadOnlyList<string> labels);

    /// <summary>
    /// Starts reading on another thread the files that a lookup of these labels will read, and gives that reading; null if there is
    /// nothing to read ahead. The lookup works as well without.
    /// </summary>
    Operation? ReadAhead(IReadOnlyList<string> labels) => null;
}
