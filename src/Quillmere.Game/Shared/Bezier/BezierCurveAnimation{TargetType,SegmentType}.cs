/*
 * Advances the active segment on each Update while running, maps its time through its curve to
 * segmentProcess, and leaves placing the target to the subclass's OnSegmentUpdate. StartSegment
 * and Process show their pose at once through ProcessSegment with a step of 0. After an overrun,
 * StopSegment picks what follows, and EndPath raises the end event before looping or rewinding.
 */
namespace Bezier.BezierAnimation;

/// <summary>Plays a path's segments in turn, by its loop mode. Time by which a segment overruns is not carried into the next.</summary>
public abstract class BezierCurveAnimation<TargetType, SegmentType> : BezierCurveAnimation
    where TargetType : Entity
    where SegmentType : BezierCurveAnimationSegment, new()
{
    public TargetType? m_Target;
    public List<SegmentType> m_Segments = [];

    public event OnAnimationEndAction? onAnimationEndEvent;

    public TargetType? target { get => m_Target; set => m_Target = value; }
    public List<SegmentType> segments { get => m_Segments; set => m_Segments = value; }

    /// <summary>During the end event, the last segment.</summary>
    public SegmentType activeSegment => m_Segments[Math.Min(segmentIndex, m_Segments.Count - 1)];

    public bool IsRunning() => segmentIndex < m_Segments.Count && status == Status.Running;

    public override void StartSegment(int index)
    {
        if (index >= 0 && index < m_Segments.Count)
        {
            (time, segmentIndex, segmentTime, status) = (DurationBefore(index), index, 0, Status.Running);
            ProcessSegment(0);
        }
    }

    public override void Process(float time)
    {
        this.time = time;
        if (m_Segments.Count > 0)
        {
            (segmentIndex, segmentTime) = Locate(time);
            ProcessSegment(0);
            status = Status.Paused;
        }
    }

    /// <summary>Puts the target at the active segment's present progress.</summary>
    protected abstract void OnSegmentUpdate();

    protected override void Update()
    {
        if (IsRunning())
        {
            ProcessSegment(updateMode == UpdateMode.UnscaledTime ? Time.RealDelta : Time.Delta);
        }
    }

    private void ProcessSegment(float deltaTime)
    {
        time += deltaTime;
        segmentTime += deltaTime;
        var duration = MathF.Max(0, activeSegment.duration);
        segmentProcess = duration == 0 ? 1 : activeSegment.curve.Evaluate(segmentTime / duration);
        OnSegmentUpdate();
        // The strict comparison keeps a step of 0 from ending a segment, even one of duration 0.
        // Without it, a zero-length segment under LoopSegment would recurse through Play without
        // end.
        if (segmentTime > duration)
        {
            StopSegment();
        }
    }

    private void StopSegment()
    {
        // LoopSegment skips the increment, so Play repeats the same segment. In the other modes
        // the index has already moved on when the branches below run.
        if (m_LoopMode != LoopMode.LoopSegment && ++segmentIndex >= m_Segments.Count)
        {
            EndPath();
        }
        else if (m_LoopMode == LoopMode.Discrete)
        {
            // The target rests at the finished segment's end until Resume, which begins the next
            // segment from 0.
            Pause();
            (segmentTime, segmentProcess) = (0, 0);
        }
        else
        {
            Play();
        }
    }

    private void EndPath()
    {
        // Read before the event, so a handler that changes the loop mode does not alter how this
        // round ends.
        var loops = m_LoopMode == LoopMode.LoopAnimation;
        Log.Guard(this, () => onAnimationEndEvent?.Invoke());
        if (loops)
        {
            StartSegment(0);
        }
        else
        {
            Stop();
        }
    }

    /// <summary>A time on the border between two segments is the end of the earlier.</summary>
    private (int Index, float Time) Locate(float at)
    {
        var total = DurationBefore(m_Segments.Count);
        if (m_LoopMode == LoopMode.LoopAnimation && total > 0 && at > total)
        {
            // With a total of 3, a time of 7 becomes 1, while 6 becomes 3, the end of a round and
            // not its start.
            at -= (MathF.Ceiling(at / total) - 1) * total;
        }

        var index = 0;
        while (index < m_Segments.Count - 1 && at > m_Segments[index].duration)
        {
            at -= m_Segments[index++].duration;
        }

        return (index, MathF.Min(at, m_Segments[index].duration));
    }

    private float DurationBefore(int index) => m_Segments.Take(index).Sum(segment => segment.duration);
}
