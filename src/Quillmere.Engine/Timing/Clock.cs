namespace Quillmere.Engine.Timing;

/// <summary>A stage's game time, real time and calendar. Game code reads it through <see cref="Time"/>.</summary>
public sealed class Clock(StageOptions options)
{
    public const int StepsPerSecond = 60;
    public const double StepSeconds = 1.0 / StepsPerSecond;

    // A wait is a float and the clock a sum of sixtieths; without this slack half a second could take 31 steps.
    internal const double Slack = 1e-5;

    public long Frame { get; private set; }
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; } = (float)StepSeconds;
    public double GameSeconds { get; private set; }
    public double RealSeconds { get; private set; }
    public TimeZoneInfo Zone => options.Calendar?.LocalTimeZone ?? TimeZoneInfo.Utc;
    public DateTime UtcNow => (options.Calendar?.GetUtcNow() ?? options.StartsAt.AddSeconds(RealSeconds)).UtcDateTime;

    /// <summary>Game time stands still, whatever the scale.</summary>
    internal bool IsHeld { get; set; }

    /// <summary>Lets real time pass in which no step ran, as while the window is minimised.</summary>
    public void Skip(TimeSpan duration) => RealSeconds += duration.TotalSeconds;

    internal void Advance()
    {
        Frame++;
        var seconds = IsHeld ? 0 : StepSeconds * Scale;
        Delta = (float)seconds;
        GameSeconds += seconds;
        RealSeconds += StepSeconds;
    }
}
