using Quillmere.Game.Room.Reactions;
using static Quillmere.Game.Room.Reactions.ReactionObject;

namespace Interfaces.Tasks;

/// <summary>A stage of a room: tasks that open together, once the collections that they depend on are finished.</summary>
public sealed class TaskCollection : Asset
{
    public string taskCollectionName = "";
    public string reactionID = "";
    public List<SingleTask> tasks = [];
    public bool isActive;
    public bool isFinished;

    /// <summary>Matched like the conditions of tasks, but they complete nothing and use up no item.</summary>
    public List<TaskCondition> nonFlowConditions = [];

    public bool taskDependencyIsAnd = true;
    public List<TaskCollection> dependentTasks = [];
    public List<AutoFinishTasks> autoFinishTasks = [];

    /// <summary>One paid hint covers all collections of a group.</summary>
    public int hintGroup;

    public bool skipHint;

    private bool wasAutoFinished;

    public bool AreDependantTasksFinished() =>
        taskDependencyIsAnd ? dependentTasks.TrueForAll(other => other.isFinished) : dependentTasks.Exists(other => other.isFinished);

    public void CheckTasks()
    {
        if (tasks.Count == 0)
        {
            if (AreDependantTasksFinished())
            {
                FinishAutoTasks();
                FinishTask(this);
            }
        }
        else if (wasAutoFinished)
        {
            isFinished = true;
        }
        else if (tasks.TrueForAll(task => task.isCompleted))
        {
            FinishTask(this);
            FinishAutoTasks();
            isActive = false;
        }
        else
        {
            isFinished = false;
            isActive = AreDependantTasksFinished();
        }
    }

    /// <summary>Finishes a collection in the name of this one, whose reaction is raised.</summary>
    public void FinishTask(TaskCollection target)
    {
        if (!target.isFinished)
        {
            target.isFinished = true;
            ReactionController.instance.IfExists()?.InvokeReaction(reactionID, CompletionType.Normal);
        }
    }

    public void FinishTaskForce(TaskCollection target)
    {
        isActive &= target.isFinished;
        FinishTask(target);
    }

    public void SkipHintForce(TaskCollection target) => skipHint = true;

    public void FinishAutoTasks()
    {
        foreach (var entry in autoFinishTasks)
        {
            if (entry.autoFinishTask is not { } target)
            {
                continue;
            }

            if (entry.stayActive)
            {
                target.skipHint = true;
            }
            else if (!target.wasAutoFinished)
            {
                FinishTask(target);
                target.Retire();
            }
        }
    }

    public void CopyFrom(TaskCollection source)
    {
        (taskCollectionName, reactionID, hintGroup, skipHint) = (source.taskCollectionName, source.reactionID, source.hintGroup, source.skipHint);
        (isActive, isFinished, taskDependencyIsAnd) = (source.isActive, source.isFinished, source.taskDependencyIsAnd);
        tasks = source.tasks.ConvertAll(task => task.Copy());
        nonFlowConditions = source.nonFlowConditions.ConvertAll(condition => condition.Copy());
        dependentTasks = [.. source.dependentTasks];
        autoFinishTasks = source.autoFinishTasks.ConvertAll(entry => entry with { });
    }

    /// <summary>Opens everything again for a new play of the room.</summary>
    public void Reset()
    {
        (isActive, isFinished, wasAutoFinished) = (true, false, false);
        nonFlowConditions.ForEach(condition => condition.Reset());
        ResetTasks();
    }

    private void Retire()
    {
        (isActive, wasAutoFinished) = (false, true);
        ResetTasks();
    }

    private void ResetTasks()
    {
        foreach (var task in tasks)
        {
            task.isCompleted = false;
            task.conditions.ForEach(condition => condition.Reset());
        }
    }
}
