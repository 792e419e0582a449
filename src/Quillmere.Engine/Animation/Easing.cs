namespace Quillmere.Engine.Animation;

/// <summary>The equations behind <see cref="Ease"/>. Each family is written once, as its "in" form, and mirrored.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>The progress at a fraction of the time: exactly 0 and 1 at the ends; back, elastic and spring overshoot between.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.Step => 0f,
            Ease.Spring => Spring(t),
            Ease.Flash => Flash(t),
            Ease.InFlash => Ease.InQuad.Evaluate(Flash(t)),
            Ease.OutFlash => Ease.OutQuad.Evaluate(Flash(t)),
            Ease.InOutFlash => Ease.InOutQuad.Evaluate(Flash(t)),
            _ => Mirrored(ease, t),
        };
    }

    /// <summary>The eased value between two numbers at a fraction of the time.</summary>
    public static float Evaluate(this Ease ease, float from, float to, float t) => from + ((to - from) * ease.Evaluate(t));

    private static float Mirrored(Ease ease, float t)
    {
        // The families come in threes: in, out, in-out.
        var form = (ease - (ease < Ease.Linear ? Ease.InQuad : Ease.InBounce)) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - (In(family, 2f - (2f * t)) / 2f),
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
        Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
        Ease.InBounce => 1f - Bounce(1f - t),
        Ease.InBack => t * t * (((BackOvershoot + 1f) * t) - BackOvershoot),
        Ease.InElastic => MathF.Pow(2f, 10f * (t - 1f)) * MathF.Cos((t - 1f) * MathF.Tau / ElasticPeriod),
        _ => throw new ArgumentOutOfRangeException(nameof(family), family, "Unknown easing."),
    };

    private static float Bounce(float t)
    {
        var (apex, height) = (t * 2.75f) switch
        {
            < 1f => (0f, 0f),
            < 2f => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var distance = (t * 2.75f) - apex;
        return (distance * distance) + height;
    }

    private static float Spring(float t)
    {
        var wobble = MathF.Sin(t * MathF.PI * (0.2f + (2.5f * t * t * t))) * MathF.Pow(1f - t, 2.2f);
        return (wobble + t) * (1f + (1.2f * (1f - t)));
    }

    // There, back and there again.
    private static float Flash(float t) => 1f - MathF.Abs(1f - (t * 3f % 2f));
}
