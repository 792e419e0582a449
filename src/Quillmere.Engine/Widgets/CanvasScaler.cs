namespace Quillmere.Engine.Widgets;

/// <summary>Scales a screen canvas so that it keeps the width or the height that it was laid out for. Without one it keeps the height.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceSize { get; set; } = new(2688, Screen.Height);

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    [Shorthand]
    public float Match { get; set; } = 1;

    /// <summary>Screen units under which no label of the canvas is drawn, however much the canvas is scaled down: a label grows to it.</summary>
    public float SmallestText { get; set; }

    /// <summary>Screen units to one unit of the canvas.</summary>
    public float Scale => MathF.Pow(Screen.Width / ReferenceSize.X, 1 - Match) * MathF.Pow(Screen.Height / ReferenceSize.Y, Match);
}
