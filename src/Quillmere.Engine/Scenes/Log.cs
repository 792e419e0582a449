namespace Quillmere.Engine.Scenes;

/// <summary>The developer log. The program that hosts the stage decides where its lines go.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>A failure that the code expects and handles.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An exception that ended a hook, routine or listener. Tests and tools fail on it.</summary>
    public static void Exception(Exception exception, object? source) =>
        Write(LogLevel.Exception, exception is ContentException { Place: not null } ? exception.Message : $"{source}: {exception}");

    /// <summary>Runs an action so that an exception ends that action only.</summary>
    public static void Guard(object? source, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception, source);
        }
    }

    private static void Write(LogLevel level, string message) => Stage.Current.Options.Log(level, message);
}
