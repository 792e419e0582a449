using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Toggles;

/// <summary>A button of <see cref="MoxToggleObjects"/> and the objects that it flips.</summary>
public sealed class ToggleButton
{
    [NotAuthored] public bool selected;
    public bool isCorrectButton;
    public SceneObject toggleButton = null!;
    public SceneObject[] objectsToToggle = [];
    public MoxEventSystem selectEvent = new();
    public bool useDeselectEvent;

    /// <summary>With <see cref="useDeselectEvent"/> and without this list, a selected button stays selected.</summary>
    public MoxEventSystem? deselectEvent;

    internal void Toggle()
    {
        if ((useDeselectEvent && selected ? deselectEvent : selectEvent) is { } events)
        {
            selected = !selected;
            events.InvokeEvents();
        }

        Array.ForEach(objectsToToggle, each => each.SetActive(!each.ActiveSelf));
    }
}
