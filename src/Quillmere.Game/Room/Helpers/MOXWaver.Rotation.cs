namespace Quillmere.Game.Room.Helpers;

// The three kinds of rotation: an endless spin, a timed turn to an angle, and a swing from side to side.
public sealed partial class MOXWaver
{
    /// <summary>Spins; clearing it ends every running spin.</summary>
    public bool rotateFullCircle;

    /// <summary>The spin's degrees per frame.</summary>
    public float addAngle;

    public bool rotateToDegree;
    public float degree;
    public float rotationTime;

    /// <summary>Swings by <see cref="angleOffset"/> to either side.</summary>
    public bool rotate;

    public float pause;
    public bool randomPauseDuration;
    public Vector2 minMaxPauseDuration;
    public float angleOffset = 45;
    public bool randomOffset;
    public Vector2 minMaxAngleOffset;
    public Ease rotateInEasing = Ease.InOutSine;
    public bool customRotateInEasing;
    public Curve customRotateInEasingCurve = Curve.Linear;
    public Ease rotateOutEasing = Ease.InOutSine;
    public bool customRotateOutEasing;
    public Curve customRotateOutEasingCurve = Curve.Linear;

    private Routine? fullCircleRotation;
    private Tween<Vector3>? rotateTweener;
    private Curve? rotateInCurve, rotateOutCurve;
    private bool back;
    private float rotateInitialValue;
    private float rotateUpdatedValue;
    private float rotateUpdatedPeriod;
    private float rotateReturnValue;
    private float rotateReturnPeriod;

    /// <summary>Setting it starts a further spin, or ends them all.</summary>
    [NotAuthored]
    public bool RotateFullCircle
    {
        get => rotateFullCircle;
        set
        {
            rotateFullCircle = value;
            if (value)
            {
                fullCircleRotation = StartRoutine(Spin(addAngle));
            }
        }
    }

    public void RotateToDegree()
    {
        var (start, end) = (Owner.LocalRotation, Rotations.AboutZ(degree));
        if (rotationTime > 0)
        {
            StartRoutine(Interpolation.Over(rotationTime, t => Owner.Rotation = Rotations.Lerp(start, end, t)));
        }
    }

    /// <summary>Makes one full turn at so many degrees a second.</summary>
    public void RotateOnce(float angle)
    {
        var (start, turn) = (Owner.LocalRotation, angle > 0 ? 360 : -360);
        if (angle != 0)
        {
            StartRoutine(Interpolation.Over(turn / angle, t => Owner.LocalRotation = t < 1 ? start * Rotations.AboutZ(turn * t) : start));
        }
    }

    public void SetFullCircleRotation(float degree)
    {
        fullCircleRotation?.Stop();
        addAngle = degree;
        fullCircleRotation = StartRoutine(Spin(degree));
    }

    /// <summary>Spins on until a step lands exactly on that angle.</summary>
    public void StopFullRotateAt(float degree)
    {
        fullCircleRotation?.Stop();
        StartRoutine(SpinUntil(degree));
    }

    /// <summary>Gives the swing another amplitude and duration, from which it returns to its own over some swings.</summary>
    public void UpdateRotate(float newAngle, float newSpeed, int returnSwingCount)
    {
        rotateReturnValue = MathF.Abs(angleOffset - newAngle) / Math.Max(1, returnSwingCount);
        rotateReturnPeriod = MathF.Abs(period - newSpeed) / Math.Max(1, returnSwingCount);
        rotateUpdatedValue = newAngle;
        rotateUpdatedPeriod = (1 - (rotateTweener is { IsRunning: true } ? rotateTweener.ElapsedFraction : 0)) * newSpeed;
        Swing();
        rotateUpdatedPeriod = newSpeed;
    }

    /// <summary>Ends the swing, also during its pause.</summary>
    public void StopRotate()
    {
        rotateTweener?.Kill();
        CancelInvoke(nameof(Swing));
    }

    private void StartRotation()
    {
        if (rotateFullCircle)
        {
            RotateFullCircle = true;
        }
        else if (rotateToDegree)
        {
            RotateToDegree();
        }
        else if (rotate)
        {
            (rotateInitialValue, rotateUpdatedPeriod, rotateUpdatedValue) = (Owner.LocalAngle, period, angleOffset);
            Swing();
        }
    }

    private void Swing()
    {
        if (randomOffset)
        {
            angleOffset = rotateUpdatedValue = Draw(minMaxAngleOffset);
        }

        StopRotate();

        // One tween serves every half swing, so that a swinging room makes no garbage.
        var target = new Vector3(0, 0, rotateInitialValue + (back ? -rotateUpdatedValue : rotateUpdatedValue));
        if (rotateTweener is null)
        {
            rotateTweener = Tween.Rotate(Owner, target, rotateUpdatedPeriod);
            rotateTweener.OnStepComplete = EndSwing;
        }

        (rotateTweener.Start, rotateTweener.Target) = (null, target);
        rotateTweener.Lasting(rotateUpdatedPeriod).Eased(back
            ? rotateOutCurve ??= CurveOf(rotateOutEasing, customRotateOutEasing, customRotateOutEasingCurve)
            : rotateInCurve ??= CurveOf(rotateInEasing, customRotateInEasing, customRotateInEasingCurve));
        rotateTweener.Play(this);
    }

    private void EndSwing()
    {
        rotateUpdatedValue = Scalar.MoveTowards(rotateUpdatedValue, angleOffset, rotateReturnValue);
        rotateUpdatedPeriod = Scalar.MoveTowards(rotateUpdatedPeriod, period, rotateReturnPeriod);
        back = !back;
        if (randomPauseDuration || pause > 0)
        {
            Invoke(nameof(Swing), randomPauseDuration ? Draw(minMaxPauseDuration) : pause);
        }
        else
        {
            Swing();
        }
    }

    private IEnumerator<Wait> Spin(float step)
    {
        while (rotateFullCircle)
        {
            Owner.Rotate(step);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> SpinUntil(float target)
    {
        for (var z = MathF.Round(Owner.Angle) % 360; z != target;)
        {
            z = Scalar.Repeat(z + addAngle, 360);
            Owner.Rotation = Rotations.AboutZ(z);
            yield return Wait.NextFrame;
        }
    }
}
