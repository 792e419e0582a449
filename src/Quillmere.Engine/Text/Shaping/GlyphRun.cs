using SkiaSharp;

namespace Quillmere.Engine.Text.Shaping;

/// <summary>Shaped glyphs of one face and style on one line, with the box that they take and their baseline.</summary>
internal readonly record struct GlyphRun(SKTextBlob Glyphs, SKRect Box, float Baseline, TextSpan Style);
