namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>Along one axis, the picture between <c>From</c> and <c>To</c> is drawn between <c>Start</c> and <c>End</c>.</summary>
internal readonly record struct Slice(float From, float To, float Start, float End);
