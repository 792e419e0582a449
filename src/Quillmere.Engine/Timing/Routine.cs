namespace Quillmere.Engine.Timing;

/// <summary>The handle of an iterator that <see cref="Component.StartRoutine"/> runs over several steps.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> calls = new();
    private readonly Type iterator;
    private readonly Clock clock;
    private Wait wait;
    private double dueAt;
    private long waitingSince;

    internal Routine(Component host, IEnumerator<Wait> steps, Clock clock)
    {
        (Host, iterator, this.clock) = (host, steps.GetType(), clock);
        calls.Push(steps);
        IsRunning = true;
        host.RunningRoutines++;
    }

    public bool IsRunning { get; private set; }

    internal Component Host { get; }

    private double Now => wait.InRealTime ? clock.RealSeconds : clock.GameSeconds;

    /// <summary>No further stretch runs. A routine may stop itself.</summary>
    public void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            Host.RunningRoutines--;
        }
    }

    // The compiler names an iterator's class after its method: <Fade>d__12.
    internal bool ComesFrom(string methodName) => iterator.Name.StartsWith($"<{methodName}>", StringComparison.Ordinal);

    /// <summary>Runs the first stretch or, given a point in the step, the next one if it is due there.</summary>
    internal void Resume(ResumePoint? point)
    {
        try
        {
            if (point is null || IsDue(point.Value))
            {
                RunStretch();
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, Host);
        }
    }

    private bool IsDue(ResumePoint point) =>
        wait.Point == point
        && (point != ResumePoint.Frame || clock.Frame > waitingSince)
        && Now + Clock.Slack >= dueAt
        && wait.Condition?.Invoke() != false;

    private void RunStretch()
    {
        while (IsRunning && calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                calls.Pop();
            }
            else if (steps.Current.Steps is { } inner)
            {
                calls.Push(inner);
            }
            else if (steps.Current.Condition?.Invoke() != true)
            {
                wait = steps.Current;
                (dueAt, waitingSince) = (Now + wait.Duration, clock.Frame);
                return;
            }
        }

        Stop();
    }
}
