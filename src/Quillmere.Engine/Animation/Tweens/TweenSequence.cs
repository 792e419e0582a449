namespace Quillmere.Engine.Animation.Tweens;

/// <summary>Plays one cycle of each of its tweens, one after the other.</summary>
public sealed class TweenSequence(params Tween[] tweens) : Tween
{
    public override float Duration { get; } = tweens.Sum(tween => tween.Duration);

    internal override void Seek(float time)
    {
        // Those that are over are put at their ends first, so that each begins exactly where the one before it left off.
        foreach (var tween in tweens)
        {
            tween.Seek(MathF.Min(time, tween.Duration));
            time -= tween.Duration;
            if (time < 0)
            {
                return;
            }
        }
    }
}
