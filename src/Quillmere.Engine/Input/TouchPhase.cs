namespace Quillmere.Engine.Input;

/// <summary>What a finger did in this step. One that has ended or was cancelled is gone in the next.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}
