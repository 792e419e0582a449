namespace Quillmere.Engine.Timing;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>The end of this step; from there, the end of the next.</summary>
    public static Wait EndOfFrame => new() { Point = ResumePoint.EndOfFrame };

    public static Wait PhysicsStep => new() { Point = ResumePoint.Physics };

    internal ResumePoint Point { get; private init; }
    internal float Duration { get; private init; }
    internal bool InRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IEnumerator<Wait>? Steps { get; private init; }

    /// <summary>Seconds of game time. Even none takes a frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, InRealTime = true };

    /// <summary>Goes on at once if the condition holds, and otherwise tests it in each step.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs other steps as part of this routine, and goes on in the frame in which they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Steps = steps };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Operation operation) => Until(() => operation.IsDone);
}
