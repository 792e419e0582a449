namespace Quillmere.Engine.Content.Labels;

/// <summary>Knows which content carries which labels.</summary>
public interface ILocationSource
{
    /// <summary>The locations that carry all of these labels. An exception makes the lookup fail.</summary>
    IEnumerable<Location> Find(IReadOnlyList<string> labels);
}
