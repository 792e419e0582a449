namespace Quillmere.Engine.Text.Shaping;

/// <summary>What sets letters off from their ground: an outline, as a fraction of the font size, and a shadow below them.</summary>
internal readonly record struct TextEdge(float Outline, Color OutlineColor, Color Shadow);
