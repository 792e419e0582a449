namespace Quillmere.Engine.Widgets.Layout;

/// <summary>Puts the children one below another, from the top.</summary>
public sealed class ColumnLayout : LineLayout
{
    private protected override Vector2 Direction => -Vector2.UnitY;
}
