namespace Quillmere.Engine.Timing;

/// <summary>The current stage's time. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    public const float RealDelta = (float)Clock.StepSeconds;

    /// <summary>The game seconds that this step covers.</summary>
    public static float Delta => Stage.Current.Clock.Delta;

    public static float Scale { get => Stage.Current.Clock.Scale; set => Stage.Current.Clock.Scale = value; }
    public static long Frame => Stage.Current.Clock.Frame;

    /// <summary>Game seconds since launch.</summary>
    public static float Seconds => (float)Stage.Current.Clock.GameSeconds;

    /// <summary>Real seconds since launch.</summary>
    public static float RealSeconds => (float)Stage.Current.Clock.RealSeconds;

    public static DateTime UtcNow => Stage.Current.Clock.UtcNow;

    /// <summary>The local calendar time.</summary>
    public static DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Stage.Current.Clock.Zone), DateTimeKind.Local);
}
