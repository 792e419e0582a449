namespace Quillmere.Engine.Graphics.Pictures;

/// <summary>The table of contents of an SVG file that holds several sprites.</summary>
internal sealed class SvgSheet(Dictionary<string, SvgFrame> pieces) : ILoadable<SvgSheet>
{
    public IReadOnlyDictionary<string, SvgFrame> Pieces => pieces;

    public static SvgSheet Load(ContentLibrary content, string name) => new(SvgFrame.ReadPieces(content, name));
}
