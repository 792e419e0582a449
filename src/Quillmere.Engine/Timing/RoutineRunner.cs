namespace Quillmere.Engine.Timing;

/// <summary>Keeps a stage's routines in starting order and resumes those that are due.</summary>
internal sealed class RoutineRunner(Clock clock)
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component host, IEnumerator<Wait> steps)
    {
        var routine = new Routine(host, steps, clock);
        if (host.Exists() && host.Owner.ActiveInHierarchy)
        {
            routines.Add(routine);
            routine.Resume(point: null);
        }
        else
        {
            routine.Stop();
        }

        return routine;
    }

    public void Stop(Component host, string? methodName)
    {
        for (var i = 0; i < routines.Count && host.RunningRoutines > 0; i++)
        {
            if (routines[i].Host == host && (methodName is null || routines[i].ComesFrom(methodName)))
            {
                routines[i].Stop();
            }
        }
    }

    public void Resume(ResumePoint point)
    {
        // Routines that start during the walk have just had their first stretch.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsRunning)
            {
                routines[i].Resume(point);
            }
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
