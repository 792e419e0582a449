using System.Collections.Concurrent;

namespace Quillmere.Device.Database;

/// <summary>Calls served one at a time in the background, in the order made; each answers on the main thread of the stage that made it.</summary>
internal sealed class CallLine
{
    private readonly ConcurrentQueue<Action> calls = new();
    private readonly Lock serving = new();

    public Operation<T> Queue<T>(Func<T> work)
    {
        var (operation, stage) = (new Operation<T>(), Stage.Current);
        calls.Enqueue(() =>
        {
            var task = new Task<T>(work);
            task.RunSynchronously(TaskScheduler.Default);
            stage.Post(() => operation.Settle(() => task.GetAwaiter().GetResult()));
        });
        Operation.InBackground(ServeAll);
        return operation;
    }

    /// <summary>Serves every call still waiting, on this thread.</summary>
    public bool ServeAll()
    {
        lock (serving)
        {
            while (calls.TryDequeue(out var call))
            {
                call();
            }

            return true;
        }
    }
}
