namespace Quillmere.Engine.Widgets.Layout;

/// <summary>Puts the children side by side, from the left.</summary>
public sealed class RowLayout : LineLayout
{
    private protected override Vector2 Direction => Vector2.UnitX;
}
