namespace Bezier.BezierAnimation;

/// <summary>The settings and the state of an animation along a path of segments, whatever it moves.</summary>
public abstract class BezierCurveAnimation : Component
{
    public LoopMode m_LoopMode;
    public bool m_PlayOnAwake;
    public bool m_RestartOnEnable;
    public UpdateMode m_UpdateMode;

    [NotAuthored] protected Status m_Status;

    /// <summary>Seconds along the whole path.</summary>
    [NotAuthored] protected float m_Time;

    [NotAuthored] protected int m_SegmentIndex;

    public LoopMode loopMode { get => m_LoopMode; set => m_LoopMode = value; }
    public bool playOnAwake { get => m_PlayOnAwake; set => m_PlayOnAwake = value; }
    public bool restartOnEnable { get => m_RestartOnEnable; set => m_RestartOnEnable = value; }
    public UpdateMode updateMode { get => m_UpdateMode; set => m_UpdateMode = value; }
    public Status status { get => m_Status; protected set => m_Status = value; }
    public float time { get => m_Time; protected set => m_Time = value; }
    public int segmentIndex { get => m_SegmentIndex; protected set => m_SegmentIndex = value; }
    public float segmentTime { get; protected set; }

    /// <summary>The eased progress in the active segment; a curve may take it outside 0 to 1.</summary>
    public float segmentProcess { get; protected set; }

    public abstract void StartSegment(int index);

    /// <summary>Puts the target where it is at that time, and pauses.</summary>
    public abstract void Process(float time);

    /// <summary>Plays the active segment from its beginning.</summary>
    public void Play() => StartSegment(segmentIndex);

    public void Pause() => status = status == Status.Running ? Status.Paused : status;

    public void Resume() => status = status == Status.Paused ? Status.Running : status;

    /// <summary>Rewinds; the target stays where it is.</summary>
    public void Stop() => (status, time, segmentIndex, segmentTime, segmentProcess) = (Status.Stopped, 0, 0, 0, 0);

    protected override void Awake()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void OnEnable()
    {
        if (restartOnEnable)
        {
            Play();
        }
    }
}
