using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Quillmere.Engine.Timing;

/// <summary>An <see cref="Operation"/> with its result.</summary>
public sealed class Operation<T> : Operation
{
    /// <summary>The result once the operation has succeeded; the default until then, and after a failure.</summary>
    public T? Result { get; private set; }

    public void Complete(T result)
    {
        if (!IsDone)
        {
            Result = result;
            End(error: null);
        }
    }

    /// <summary>Ends the operation now, with the result of the work or with its exception.</summary>
    public Operation<T> Settle(Func<T> work)
    {
        try
        {
            Complete(work());
        }
        catch (Exception exception)
        {
            Fail(exception);
        }

        return this;
    }

    /// <summary>Calls back when the operation has ended, well or badly; at once if it already has.</summary>
    public void Then(Action<Operation<T>> callback) => Continue(() => callback(this));

    public Awaiter GetAwaiter() => new(this);

    /// <summary>Lets a method await the operation; a failure is thrown there.</summary>
    public readonly struct Awaiter(Operation<T> operation) : INotifyCompletion
    {
        public bool IsCompleted => operation.IsDone;

        public void OnCompleted(Action continuation) => operation.Continue(continuation);

        public T GetResult()
        {
            if (operation.Error is { } error)
            {
                ExceptionDispatchInfo.Throw(error);
            }

            return operation.Result!;
        }
    }
}
