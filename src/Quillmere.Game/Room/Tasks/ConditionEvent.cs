namespace Interfaces.Tasks;

/// <summary>The kinds of interaction that a condition can wait for.</summary>
public enum ConditionEvent
{
    Clicked,
    Collected,
    Selected,
    Deselected,
    DroppedOn,
    StayInTime,
    StayOnMove,
    CompleteMiniGame,
    CompleteKeypad,

    /// <summary>Only for pointing at a close-up: opening one meets no condition.</summary>
    OpenZoomZone,
    Shaken,
    MiniGameSkipped,
}
