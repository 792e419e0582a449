using SkiaSharp;

namespace Quillmere.Engine.Text.Shaping;

/// <summary>A stretch of text in one style. Without a colour of its own it takes the label's.</summary>
internal readonly record struct TextSpan(string Text, SKColor? Color = null, bool Bold = false, bool Underline = false, string? Link = null);
