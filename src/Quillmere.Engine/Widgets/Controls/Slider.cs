namespace Quillmere.Engine.Widgets.Controls;

/// <summary>Lets the player choose a number between two limits.</summary>
public sealed class Slider : Track
{
    private float chosen;

    public float Min { get; set; }
    public float Max { get; set; } = 1;

    /// <summary>A child that the slider stretches from its start to the handle.</summary>
    public RectTransform? Fill { get; set; }

    // Clamped when read, since a file may give the value before the limits.
    public float Value
    {
        get => Scalar.Clamp(chosen, Min, Max);
        set => Change(ref chosen, IsActiveAndEnabled ? Scalar.Clamp(value, Min, Max) : value);
    }

    private protected override float Fraction { get => Scalar.InverseLerp(Min, Max, Value); set => Value = Scalar.Lerp(Min, Max, value); }

    internal override void Arrange()
    {
        base.Arrange();
        if (Fill.Exists())
        {
            var filled = (Length / 2) + HandleOffset;
            SetLength(Fill, filled);
            Fill.CenterOn(RectTransform.Placed.Center + (Along * (filled - Length) / 2));
        }
    }
}
