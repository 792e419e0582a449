using System.Globalization;

namespace Quillmere.Engine.Content.Nodes;

/// <summary>A single value: a number, flag, name or text.</summary>
public sealed record Word(SourceLine Line, string Text, bool IsQuoted = false) : Node(Line)
{
    public bool IsNothing => !IsQuoted && Text == "~";

    public double? Number => double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;
}
