/*
 * Walks from a hint group to a collection, a task and its first open condition, which Update then
 * polls. When that condition is met, RecordProgress updates the completion flags and NextCondition
 * looks for another in the same task, climbing to NextTask and NextCollection when a level has
 * nothing left. Once the group has no open collection the index moves on, and the next call of
 * ShowHint loads the new group.
 */
using Interfaces;
using Interfaces.Tasks;

namespace Quillmere.Game.Progression.Hints;

/// <summary>For authors: follows the room's hint groups condition by condition, and writes each step to the log.</summary>
public sealed class HintController : Component
{
    private int currentTaskGroupIndex;
    private List<TaskCollection> currentTaskGroup = [];
    private TaskCollection? currentTaskCollection;
    private SingleTask? currentTask;
    private TaskCondition? currentCondition;
    /// <summary>
    /// Raised together with currentCondition in NextCondition, so Update can rely on a condition
    /// being there.
    /// </summary>
    private bool lisenConditionCompleted;

    private static TaskCollection[] Collections => SingleLevelController.instance.level.IfExists()?.taskCollection ?? [];

    // Read when asked: the room's content starts before the room is set up and named.
    private static int LastTaskGroupIndex => Collections.Select(each => each.hintGroup).Append(0).Max();

    public void ShowHint()
    {
        Log.Info("HINT ShowHint");
        // The appended 0 keeps Max from throwing in a room without collections. With groups 0 and
        // 2 the last index is 2, so an index of 3 ends the walk.
        if (currentTaskGroupIndex > LastTaskGroupIndex)
        {
            Log.Info("HINT All tasks are done");
            return;
        }

        // Unfinished collections of other groups that this one depends on go in front of it,
        // because NextCollection takes the first that is open.
        currentTaskGroup = [.. Collections.Where(each => each.hintGroup == currentTaskGroupIndex).SelectMany(WithWhatItWaitsFor)];
        if (currentTaskGroup.Count == 0)
        {
            Log.Error($"No HintGroup with index {currentTaskGroupIndex}");
        }

        Log.Info($"HINT {string.Join("-->", currentTaskGroup.Select(each => each.taskCollectionName))}");
        NextCollection();
    }

    /// <summary>
    /// Can only raise the index: at 3, a call with 1 leaves it at 3.
    /// </summary>
    public void SetHintGroupDone(int groupID) => currentTaskGroupIndex = Math.Max(currentTaskGroupIndex, groupID);

    protected override void Update()
    {
        if (lisenConditionCompleted && currentCondition!.completed)
        {
            // Lowered before the progress is recorded, because that call may raise it again for
            // the next condition.
            lisenConditionCompleted = false;
            RecordProgress(currentTaskCollection!, currentTask!);
        }
    }

    private static IEnumerable<TaskCollection> WithWhatItWaitsFor(TaskCollection collection) =>
        collection.dependentTasks.Where(other => other.hintGroup != collection.hintGroup && !other.isFinished).Append(collection);

    private void RecordProgress(TaskCollection collection, SingleTask task)
    {
        // The task's flag has to be set first, since the test of the whole collection reads it.
        task.isCompleted = task.AreAllConditionFinished();
        if (collection.tasks.TrueForAll(each => each.isCompleted))
        {
            collection.FinishTask(collection);
        }
        else
        {
            collection.isFinished = false;
        }

        NextCondition(collection, task);
    }

    private void NextCollection()
    {
        var next = currentTaskGroup.Find(each => each.isActive && !each.isFinished);
        if (next is null)
        {
            currentTaskGroupIndex++;
        }
        else if (next == currentTaskCollection)
        {
            Log.Error("UZEO ISTI TASK COLLECTION");
        }
        else
        {
            NextTask(currentTaskCollection = next);
        }
    }

    private void NextTask(TaskCollection collection)
    {
        var next = collection.isFinished ? null : collection.tasks.Find(task => !task.isCompleted);
        if (next is null)
        {
            NextCollection();
        }
        else if (next != currentTask)
        {
            NextCondition(collection, currentTask = next);
        }
    }

    private void NextCondition(TaskCollection collection, SingleTask task)
    {
        // The task's own verdict comes first: if it reports itself finished, the walk leaves it
        // without looking at single conditions.
        var next = task.AreAllConditionFinished() ? null : task.conditions.Find(condition => !condition.completed);
        if (next is null)
        {
            NextTask(collection);
        }
        else if (next == currentCondition)
        {
            Log.Error("UZEO ISTI CONDITION");
        }
        else
        {
            (currentCondition, lisenConditionCompleted) = (next, true);
            Log.Info($"HINT {collection.taskCollectionName}, {task.taskName}: {next.conditionEvent} {string.Join(", ", next.interactableNames)}");
        }
    }
}
