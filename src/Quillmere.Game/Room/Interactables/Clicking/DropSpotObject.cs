using Interfaces;
using Interfaces.Interactable;

namespace Quillmere.Game.Room.Interactables.Clicking;

/// <summary>A place on which things are dropped: by dragging them there, or by tapping it while an item is selected in the bar.</summary>
public sealed class DropSpotObject : ClickableObject
{
    public bool useEnterExitEvents;
    public List<TriggerEvents> triggerEvents = [];

    /// <summary>A tap was just taken as a drop, so a clickable behaviour after this one must not count it as a click.</summary>
    [NotAuthored] public bool dropspotAndClickableConflict { get; set; }

    public override void InteractableClicked()
    {
        if (SelectedItem() is { } item)
        {
            dropspotAndClickableConflict |= SingleLevelController.instance.IsDropGood(item, this);
            Hub.interactableDroppedOn.Invoke(item, this);
        }
    }

    public void CheckTrigger(string name, bool enter)
    {
        if (useEnterExitEvents)
        {
            TriggerEvents.Raise(triggerEvents, name, enter);
        }
    }

    protected override void Start() => Owner.Get<Collider>()?.IsTrigger = true;
}
