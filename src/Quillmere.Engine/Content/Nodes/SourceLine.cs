namespace Quillmere.Engine.Content.Nodes;

/// <summary>A line of a content file.</summary>
public readonly record struct SourceLine(string File, int Number)
{
    public override string ToString() => $"{File}:{Number}";
}
