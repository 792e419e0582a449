using Quillmere.Game.Progression.Hints;
using Quillmere.Game.Room.Reactions;
using static Quillmere.Game.Room.Reactions.ReactionObject;

namespace Interfaces.Tasks;

/// <summary>A step of a room, complete when all of its conditions are met, or any one.</summary>
public sealed class SingleTask(string name)
{
    public string taskName = name;

    /// <summary>The close-up in which the task is played, so that a hint can lead there.</summary>
    public string zoomZone = "";

    public string reactionID = "";
    public bool isCompleted;
    public bool conditionLinkIsAnd = true;
    public List<TaskCondition> conditions = [new()];

    public SingleTask() : this("Task Name")
    {
    }

    public bool AreAllConditionFinished() =>
        conditionLinkIsAnd ? conditions.TrueForAll(condition => condition.completed) : conditions.Exists(condition => condition.completed);

    /// <summary>Announces the task when it has become complete. One whose condition was undone opens again silently.</summary>
    public void CheckConditions()
    {
        var complete = AreAllConditionFinished();
        if (complete && !isCompleted)
        {
            Announce();
        }

        isCompleted = complete;
    }

    public SingleTask Copy()
    {
        var copy = (SingleTask)MemberwiseClone();
        copy.conditions = conditions.ConvertAll(condition => condition.Copy());
        return copy;
    }

    private void Announce()
    {
        if (ReactionController.instance.Exists())
        {
            ReactionController.instance.InvokeReaction(reactionID, CompletionType.Normal);
        }
        else
        {
            HintManager.instance.IfExists()?.TasksChanged();
        }
    }
}
