/*
 * Holds calls in the order in which they were added and runs those that are due by game time on
 * each RunDue. Cancel and RunDue only mark a call as over, and the sweep at the end of RunDue
 * removes it. So an action may add or cancel calls while the list is being walked.
 */
namespace Quillmere.Engine.Timing;

/// <summary>A stage's delayed and repeating calls. None runs in the step that schedules it, or after its target is destroyed.</summary>
internal sealed class DelayedCalls(Clock clock)
{
    private readonly List<Call> calls = [];

    public void Add(Entity target, string name, Action action, float delay, float? interval) =>
        calls.Add(new Call(target, name, action, interval, clock.Frame) { DueAt = clock.GameSeconds + delay });

    public void Cancel(Entity target, string? name)
    {
        foreach (var call in calls)
        {
            call.IsOver |= call.Is(target, name);
        }
    }

    public bool IsPending(Entity target, string name)
    {
        foreach (var call in calls)
        {
            if (!call.IsOver && call.Is(target, name))
            {
                return true;
            }
        }

        return false;
    }

    public void RunDue()
    {
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            call.IsOver |= call.Target.IsDestroyed;
            if (!call.IsOver && clock.Frame > call.ScheduledIn && clock.GameSeconds + Clock.Slack >= call.DueAt)
            {
                // Set before the action runs, since afterwards it would undo a cancel made by the
                // action itself.
                call.IsOver = call.Interval is null;
                // Counts from the last due time, not from now, so that late steps don't add up.
                call.DueAt += call.Interval ?? 0;
                Log.Guard(call.Target, call.Action);
            }
        }

        calls.RemoveAll(static call => call.IsOver);
    }

    private sealed record Call(Entity Target, string Name, Action Action, float? Interval, long ScheduledIn)
    {
        public double DueAt { get; set; }
        public bool IsOver { get; set; }

        public bool Is(Entity target, string? name) => Target == target && (name is null || Name == name);
    }
}
