namespace Quillmere.Engine.Timing;

/// <summary>Work that ends on the main thread, with a result or an error. A routine waits for it, a callback follows it, or a method awaits it.</summary>
public abstract class Operation
{
    private Action? continuations;

    public bool IsDone { get; private set; }
    public Exception? Error { get; private set; }
    public bool Succeeded => IsDone && Error is null;

    /// <summary>Does quick work on the main thread in the next step. An exception becomes the operation's error.</summary>
    public static Operation<T> NextStep<T>(Func<T> work)
    {
        var operation = new Operation<T>();
        Stage.Current.Post(() => operation.Settle(work));
        return operation;
    }

    /// <summary>Does slow work, which must not touch the scene, off the main thread, and answers in a later step.</summary>
    public static Operation<T> InBackground<T>(Func<T> work)
    {
        var (operation, stage) = (new Operation<T>(), Stage.Current);
        var task = new Task<T>(work);
        task.ContinueWith(
            done => stage.Post(() => operation.Settle(() => done.GetAwaiter().GetResult())),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        if (stage.Options.UseThreads)
        {
            task.Start(TaskScheduler.Default);
        }
        else
        {
            task.RunSynchronously(TaskScheduler.Default);
        }

        return operation;
    }

    public void Fail(Exception error) => End(error);

    internal void Continue(Action continuation)
    {
        if (IsDone)
        {
            Log.Guard(continuation.Target, continuation);
        }
        else
        {
            continuations += continuation;
        }
    }

    private protected void End(Exception? error)
    {
        if (IsDone)
        {
            return;
        }

        (IsDone, Error) = (true, error);
        foreach (var continuation in Delegate.EnumerateInvocationList(continuations))
        {
            Continue(continuation);
        }

        continuations = null;
    }
}
