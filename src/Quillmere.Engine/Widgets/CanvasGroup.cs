namespace Quillmere.Engine.Widgets;

/// <summary>Fades the widgets on and below its object, or keeps the pointer from them. A group that has faded out is not touched.</summary>
public sealed class CanvasGroup : Component
{
    [Shorthand]
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the widgets still keep touches from what lies behind them, but do not answer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, touches pass through.</summary>
    public bool BlocksTouches { get; set; } = true;
}
