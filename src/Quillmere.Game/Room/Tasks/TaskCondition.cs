using Quillmere.Game.Room.Reactions;
using static Quillmere.Game.Room.Reactions.ReactionObject;

namespace Interfaces.Tasks;

/// <summary>One interaction with one or two named room objects that has to happen a number of times.</summary>
public sealed class TaskCondition
{
    public bool completed;
    public ConditionEvent conditionEvent = ConditionEvent.Collected;

    /// <summary>The object and, for drops and stays, its target.</summary>
    public List<string> interactableNames = [""];

    public string reactionID = "";

    /// <summary>How many matching events are still needed.</summary>
    public int amount = 1;

    /// <summary>A later matching event undoes the completed condition.</summary>
    public bool canBeUnfinished;

    public bool showPointerHint = true;

    private int? authoredAmount;

    public bool CheckCondition(ConditionEvent happened, string name, string? targetName = null) =>
        happened == conditionEvent && HasName(0, name) && (targetName is null || HasName(1, targetName));

    /// <summary>Counts a matching event. True means that the event is used up, whether or not it was the last one needed.</summary>
    public bool CheckAndExecuteCondition(ConditionEvent happened, string name, string? targetName = null)
    {
        if (!CheckCondition(happened, name, targetName))
        {
            return false;
        }

        SetAmount(amount - 1);
        if (amount <= 0)
        {
            ExecuteNormalActions();
        }

        return true;
    }

    public bool CheckAndUndoneCondition(ConditionEvent happened, string name, string? targetName = null)
    {
        if (!CheckCondition(happened, name, targetName))
        {
            return false;
        }

        ExecuteUndoneActions();
        return true;
    }

    public void ExecuteNormalActions()
    {
        completed = true;
        ReactionController.instance.IfExists()?.InvokeReaction(reactionID, CompletionType.Normal);
    }

    public void ExecuteUndoneActions()
    {
        completed = false;
        SetAmount(1);
        ReactionController.instance.IfExists()?.InvokeReaction(reactionID, CompletionType.Undone);
    }

    /// <summary>Makes the condition as it was authored: a room's tasks outlive the room.</summary>
    public void Reset()
    {
        completed = false;
        amount = authoredAmount ?? amount;
    }

    public TaskCondition Copy()
    {
        var copy = (TaskCondition)MemberwiseClone();
        copy.interactableNames = [.. interactableNames];
        return copy;
    }

    private bool HasName(int index, string name) => index < interactableNames.Count && interactableNames[index] == name;

    private void SetAmount(int value)
    {
        authoredAmount ??= amount;
        amount = value;
    }
}
