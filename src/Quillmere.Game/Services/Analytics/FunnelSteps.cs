namespace Quillmere.Game.Services.Analytics;

/// <summary>
/// A room's funnel steps, in their order. A step has happened once all of its reaction ids have been heard, and it is reported as soon as it
/// has happened and every step before it has been reported: a player who takes the room's steps in another order still reports each one, in order.
/// </summary>
public sealed class FunnelSteps : Component
{
    public List<Step> steps = [];

    private readonly HashSet<string> heard = [];
    private int reported;

    /// <summary>The room's reactions pass on every id that one of the steps names.</summary>
    public void Heard(string reactionId)
    {
        heard.Add(reactionId);
        while (reported < steps.Count && steps[reported].on.TrueForAll(heard.Contains))
        {
            steps[reported++].report.Invoke();
        }
    }

    /// <summary>The reaction ids that make up one step, and the entry point of the funnel logger that reports it.</summary>
    public sealed class Step
    {
        public List<string> on = [];
        public Signal report = new();
    }
}
