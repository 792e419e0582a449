namespace Quillmere.Engine.Graphics;

/// <summary>What a renderer's pixels depend on, beside its pose: two alike draw the same.</summary>
/// <param name="Picture">What it shows, such as its sprite or its laid-out text.</param>
/// <param name="Shape">Its own measures, such as a size and how the picture fills it.</param>
/// <param name="Accent">A second colour, such as an outline's.</param>
/// <param name="Shade">A third, such as a shadow's.</param>
internal readonly record struct StillLook(
    object? Picture, Color Color, Vector4 Shape, Color Accent, Color Shade, Material? Material, Color MaterialColor, bool Additive)
{
    public StillLook(object? picture, Color color, Vector4 shape, Material? material, Color accent = default, Color shade = default)
        : this(picture, color, shape, accent, shade, material, material?.Color ?? Color.White, material?.Additive ?? false)
    {
    }
}
