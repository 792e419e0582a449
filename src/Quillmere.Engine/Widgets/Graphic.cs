namespace Quillmere.Engine.Widgets;

/// <summary>A widget that is seen. It does not stop touches: that takes a control or a <see cref="TouchBlocker"/>.</summary>
public abstract class Graphic : Widget
{
    public Color Color { get; set; } = Color.White;

    [NotAuthored]
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Draws into a rectangle of the object's own coordinates, y up; <paramref name="color"/> includes the fading of groups.</summary>
    internal abstract void Draw(Painter painter, Rect rect, Color color);

    /// <summary>The area that <see cref="Draw"/> may touch, given its rectangle: shadows and overflowing text reach beyond it.</summary>
    internal virtual Rect DrawnIn(Rect rect) => Rect.FromCenter(rect.Center, rect.Size + new Vector2(2 * WidgetDrawer.Overhang));

    /// <summary>All that <see cref="Draw"/> depends on beside the rectangle and its place; null if it may change on its own.</summary>
    internal virtual StillLook? LookIn(Rect rect, Color color) => null;
}
