using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>The engine's values as the drawing library wants them.</summary>
public static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>The pose as an orthographic camera sees it: depth is dropped.</summary>
    public static SKMatrix ToSkia(this in Matrix4x4 pose) => new(pose.M11, pose.M21, pose.M41, pose.M12, pose.M22, pose.M42, 0, 0, 1);

    private static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255 + 0.5f);
}
