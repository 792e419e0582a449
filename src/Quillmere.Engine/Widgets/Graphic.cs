namespace Quillmere.Engine.Widgets;

/// <summary>A widget that is seen. It does not stop touches: that takes a control or a <see cref="TouchBlocker"/>.</summary>
public abstract class Graphic : Widget
{
    public Color Color { get; set; } = Color.White;

    [NotAuthored]
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Draws into a rectangle of the object's own coordinates, y up; <paramref name="color"/> includes the fading of groups.</summary>
    internal abstract void Draw(Painter painter, Rect rect, Color color);
}
