namespace Bezier.BezierAnimation;

/// <summary>The settings and the state of an animation along a path of segments, whatever it moves.</summary>
public abstract class BezierCurveAnimation : Component
{
    public LoopMode m_LoopMode;

    public LoopMode loopMode { get => m_LoopMode; set => m_LoopMode = value; }
    public bool playOnAwake { get; set; }
    public bool restartOnEnable { get; set; }
    public UpdateMode updateMode { get; set; }
    public Status status { get; protected set; }

    /// <summary>Seconds along the whole path.</summary>
    public float time { get; protected set; }

    public int segmentIndex { get; protected set; }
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
