namespace Quillmere.Engine.Scenes;

/// <summary>Everything that a stage takes from outside. The defaults give a repeatable run without a window.</summary>
public sealed record StageOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The calendar and the time zone. Without one, the calendar begins at <see cref="StartsAt"/> and follows the steps.</summary>
    public TimeProvider? Calendar { get; init; }

    public DateTimeOffset StartsAt { get; init; } = new(2026, 3, 3, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Whether slow work leaves the main thread. If not, it is done on the spot, and still answers in a later step.</summary>
    public bool UseThreads { get; init; }

    /// <summary>Where scenes, art, sounds and texts are read from.</summary>
    public ContentLibrary Content { get; init; } = new(new MemoryFiles());

    public Action<LogLevel, string> Log { get; init; } = static (level, message) =>
    {
        if (level >= LogLevel.Error)
        {
            Console.Error.WriteLine(message);
        }
    };
}
