namespace Quillmere.Engine.Widgets.Controls;

/// <summary>Shows and sets how far a scroll view is scrolled. It also works unseen, as the number that code scrolls by.</summary>
public sealed class Scrollbar : Track
{
    private const float ShortestHandle = 60;

    private float position;

    /// <summary>From 0, the left or the bottom, to 1.</summary>
    public float Value { get => position; set => Change(ref position, Scalar.Clamp01(value)); }

    /// <summary>The part of the content that is in view.</summary>
    [NotAuthored]
    public float Size { get; set; } = 0.2f;

    private protected override float Fraction { get => Value; set => Value = value; }

    internal override void Arrange()
    {
        if (Handle.Exists())
        {
            SetLength(Handle, Scalar.Clamp(Size * Length, Math.Min(ShortestHandle, Length), Length));
        }

        base.Arrange();
    }
}
