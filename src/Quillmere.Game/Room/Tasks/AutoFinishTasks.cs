namespace Interfaces.Tasks;

/// <summary>A collection that is no longer needed once another one has finished.</summary>
public sealed record AutoFinishTasks
{
    [Shorthand]
    public TaskCollection? autoFinishTask;

    /// <summary>Only hides the collection from hints, and leaves it playable.</summary>
    public bool stayActive;
}
