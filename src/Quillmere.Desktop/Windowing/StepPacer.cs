namespace Quillmere.Desktop.Windowing;

/// <summary>Says when fixed steps are due, whatever the display's rate. After a stall it catches up a few and drops the rest.</summary>
public sealed class StepPacer
{
    public const int MostStepsAFrame = 5;

    private static readonly TimeSpan Step = TimeSpan.FromSeconds(Clock.StepSeconds);

    private TimeSpan nextStep;

    public TimeSpan TimeToNextStep(TimeSpan now) => nextStep > now ? nextStep - now : TimeSpan.Zero;

    /// <summary>How many steps to run now.</summary>
    public int TakeDueSteps(TimeSpan now)
    {
        var due = now < nextStep ? 0 : 1 + (now - nextStep).Ticks / Step.Ticks;
        nextStep += Step * due;
        return (int)Math.Min(due, MostStepsAFrame);
    }
}
