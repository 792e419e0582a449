namespace Quillmere.Engine.Scenes;

/// <summary>How much a line of the developer log matters.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
