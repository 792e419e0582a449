namespace Quillmere.Game.Economy.Wheel;

/// <summary>Lowers the wheel's background on a squarish screen.</summary>
public sealed class SpinTheWheelBckiPadFix : Component
{
    protected override void OnEnable() =>
        Owner.Require<RectTransform>().AnchoredPosition = new Vector2(0, (float)Screen.Width / Screen.Height <= 1.5f ? -150 : 0);
}
