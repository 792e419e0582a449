/*
 * Records the object's pose in Awake and moves it with looping tweens. Play starts what the
 * authored flags ask for: the waves of scale, position and alpha each become a pair of tweens that
 * Wave joins into an endless sequence, while StartRotation takes care of turning. A wave takes its
 * rest value from the object as it is when the wave starts, whereas ResetWaver goes back to what
 * Awake recorded. The first enabling comes before Start, and waitStart leaves that first run to
 * playOnStart.
 */
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Room.Helpers;

/// <summary>
/// Gives its object an endless idle motion: waves of scale, position and alpha, each there and back, and one kind of rotation.
/// </summary>
public sealed partial class MOXWaver : Component
{
    public MoxEventSystem onEnable = new();

    /// <summary>The seconds of each half of a wave, and of one swing.</summary>
    public float period = 1;

    public bool playOnStart = true;
    public bool playOnEnable;
    public bool resetOnDisable;

    /// <summary>A reset restores the position.</summary>
    public bool usePosProp;

    public bool randomPosition;
    public Vector2 minMaxPosX;
    public Vector2 minMaxPosY;
    public bool positionX;
    public bool positionY;
    /// <summary>
    /// Added to the rest position, unlike the scale below, which is itself the value at the peak.
    /// </summary>
    public Vector2 positionOffset;
    public Ease positionInEasing = Ease.InOutSine;
    public bool customPositionInEasing;
    public Curve customPositionInEasingCurve = Curve.Linear;
    public Ease positionOutEasing = Ease.InOutSine;
    public bool customPositionOutEasing;
    public Curve customPositionOutEasingCurve = Curve.Linear;

    /// <summary>A reset restores the scale.</summary>
    public bool useScaleProp;

    public bool scaleX;
    public bool scaleY;
    public Vector2 scale;
    public Ease scaleInEasing = Ease.InOutSine;
    public bool customScaleInEasing;
    public Curve customScaleInEasingCurve = Curve.Linear;
    public Ease scaleOutEasing = Ease.InOutSine;
    public bool customScaleOutEasing;
    public Curve customScaleOutEasingCurve = Curve.Linear;

    public bool alpha;
    public float alphaValue = 0.5f;

    /// <summary>Seconds before the alpha wave begins.</summary>
    public float alphaPause;

    public bool alphaRandomPause;
    public Vector2 minMaxAlphaPause;
    public Ease alphaInEasing = Ease.InOutSine;
    public bool customAlphaInEasing;
    public Curve customAlphaInEasingCurve = Curve.Linear;
    public Ease alphaOutEasing = Ease.InOutSine;
    public bool customAlphaOutEasing;
    public Curve customAlphaOutEasingCurve = Curve.Linear;

    private Vector3 originalScale;
    private Vector3 originalPos;
    private Color originalColor;
    private Quaternion originalRotation;
    /// <summary>
    /// Each of these holds the wave started last, and that is the one Stop kills.
    /// </summary>
    private Tween? scaleSequence;
    private Tween? positionSequence;
    private Tween? alphaSequence;
    private bool waitStart = true;
    /// <summary>
    /// Makes the position wave's step callback return the object to originalPos instead of drawing
    /// a new peak.
    /// </summary>
    private bool reset;

    /// <summary>Starts from the present pose; waves that are already running go on.</summary>
    public void Play()
    {
        if (scaleX || scaleY)
        {
            StartScaleWave();
        }

        if (positionX || positionY)
        {
            StartPositionWave();
        }

        StartRotation();
        if (alpha)
        {
            StartAlphaWave();
        }
    }

    /// <summary>Ends the waves and the swing where they are. Spins and timed rotations go on.</summary>
    public void Stop()
    {
        scaleSequence?.Kill();
        positionSequence?.Kill();
        alphaSequence?.Kill();
        StopRotate();
    }

    public void ResetWaver()
    {
        reset = true;
        // The tweens must end first, or their next update would overwrite the values restored
        // below.
        Stop();
        if (usePosProp)
        {
            Owner.LocalPosition = originalPos;
        }

        if (rotate || rotateToDegree || rotateFullCircle)
        {
            Owner.LocalRotation = originalRotation;
        }

        if (alpha && Owner.TryGet<SpriteRenderer>(out var sprite))
        {
            sprite.Color = originalColor;
        }

        if (useScaleProp)
        {
            Owner.LocalScale = originalScale;
        }
    }

    protected override void Awake()
    {
        (originalPos, originalRotation, originalScale) = (Owner.LocalPosition, Owner.LocalRotation, Owner.LocalScale);
        originalColor = Owner.Get<SpriteRenderer>()?.Color ?? default;
    }

    protected override void OnEnable()
    {
        onEnable.InvokeEvents();
        // With playOnEnable alone, the first enabling plays nothing; with playOnStart as well, it
        // does not start everything twice.
        if (playOnEnable && !waitStart)
        {
            Play();
        }
    }

    protected override void Start()
    {
        if (playOnStart)
        {
            Play();
        }

        waitStart = false;
    }

    protected override void OnDisable()
    {
        if (resetOnDisable)
        {
            ResetWaver();
        }
    }

    private static Curve CurveOf(Ease ease, bool custom, Curve curve) => custom ? curve : Curve.Of(ease);

    /// <summary>
    /// Sorts the bounds, so an authored pair may stand in either order: (3, 1) draws from 1 to 3.
    /// </summary>
    private static float Draw(Vector2 range) => Rng.Range(MathF.Min(range.X, range.Y), MathF.Max(range.X, range.Y));

    private Tween Wave(Tween there, Tween back, float delay = 0)
    {
        // Each half lasts one period, so with a period of 1 a round takes 2 seconds.
        var wave = new TweenSequence(there, back) { Loops = Tween.Endless, Delay = delay };
        wave.Play(this);
        return wave;
    }

    private void StartScaleWave()
    {
        var rest = Owner.LocalScale;
        // An axis that is switched off keeps its rest value: from rest (1, 1, 1), a scale of (1.2,
        // 1.5) with only scaleX set peaks at (1.2, 1, 1).
        var peak = new Vector3(scaleX ? scale.X : rest.X, scaleY ? scale.Y : rest.Y, rest.Z);
        scaleSequence = Wave(
            Tween.Scale(Owner, peak, period).Eased(CurveOf(scaleInEasing, customScaleInEasing, customScaleInEasingCurve)),
            Tween.Scale(Owner, rest, period).Eased(CurveOf(scaleOutEasing, customScaleOutEasing, customScaleOutEasingCurve)));
    }

    private void StartPositionWave()
    {
        var rest = Owner.LocalPosition;
        var there = Tween.Move(Owner, DrawPeak(rest), period);
        var back = Tween.Move(Owner, rest, period);
        positionSequence = Wave(
            there.Eased(CurveOf(positionInEasing, customPositionInEasing, customPositionInEasingCurve)),
            back.Eased(CurveOf(positionOutEasing, customPositionOutEasing, customPositionOutEasingCurve)));
        positionSequence.OnStepComplete = () =>
        {
            if (reset)
            {
                Owner.LocalPosition = originalPos;
            }
            else
            {
                // Both tweens get the same new peak, so that the way back begins where the way out
                // ends. Each draw starts from the captured rest, so random peaks do not drift
                // away.
                back.Start = there.Target = DrawPeak(rest);
            }
        };
    }

    private Vector3 DrawPeak(Vector3 rest)
    {
        // From rest (2, 0, 0) with only positionX set, an offset of (1, 5) gives (3, 0, 0). The
        // random part comes on top and touches both axes, whichever are switched on: a y range of
        // 0 to 0.2 moves this peak up by as much.
        var peak = rest + new Vector3(positionX ? positionOffset.X : 0, positionY ? positionOffset.Y : 0, 0);
        return randomPosition ? peak + new Vector3(Draw(minMaxPosX), Draw(minMaxPosY), 0) : peak;
    }

    private void StartAlphaWave()
    {
        var sprite = Owner.Get<SpriteRenderer>();
        // An Image is tinted in preference to a sprite. With neither, no wave starts.
        if (Owner.TryGet<Image>(out var image))
        {
            StartAlphaWave(sprite?.Color ?? image.Color, () => image.Color, color => image.Color = color);
        }
        else if (sprite.Exists())
        {
            StartAlphaWave(sprite.Color, () => sprite.Color, color => sprite.Color = color);
        }
    }

    private void StartAlphaWave(Color rest, Func<Color> read, Action<Color> write)
    {
        // These tweens write whole colours, not only alpha, so a tint set elsewhere during the
        // wave is overwritten.
        var there = Tween.Tint(read, write, rest.WithAlpha(alphaValue), period);
        var back = Tween.Tint(read, write, rest, period);
        alphaSequence = Wave(
            there.Eased(CurveOf(alphaInEasing, customAlphaInEasing, customAlphaInEasingCurve)),
            back.Eased(CurveOf(alphaOutEasing, customAlphaOutEasing, customAlphaOutEasingCurve)),
            alphaRandomPause ? Draw(minMaxAlphaPause) : MathF.Max(0, alphaPause));
    }
}
