namespace Quillmere.Game.Menus.Chooser;

/// <summary>Arrows for any scroll view. A step takes one second.</summary>
public sealed class MoxScrollViewControl : ScrollArrows
{
    protected override IEnumerator<Wait> SmoothScrolling(float from, float to)
    {
        for (var elapsed = 0f; elapsed <= 1; elapsed += Time.Delta)
        {
            Target.Value = Scalar.Lerp(from, to, elapsed);
            yield return Wait.NextFrame;
        }
    }
}
