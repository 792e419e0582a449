namespace Quillmere.Game.Economy.Wheel;

/// <summary>The wheel of fortune.</summary>
public sealed class SpinTheWheelDialog : Component
{
    public static SpinTheWheelDialog instance = null!;

    public Animator wheelAnimator = null!;

    public float GetCurrentSpeed() => wheelAnimator.Speed;

    protected override void Awake() => instance = this;
}
