using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Room.Helpers;

/// <summary>Targets for a clip's calls: it sets the animator's flags, runs event lists and plays the object's plain clip.</summary>
public sealed class MoxAnimationEditor : Component
{
    public List<Signal> events = [];
    public MoxEventSystem eventSystem = new();

    public void SetAnimatorBoolTrue(string name) => Owner.Get<Animator>()?.SetBool(name, true);

    public void SetAnimatorBoolFalse(string name) => Owner.Get<Animator>()?.SetBool(name, false);

    /// <summary>Runs that entry of each of the two lists, where there is one.</summary>
    public void InvokeEvent(int eventIndex)
    {
        eventSystem.InvokeEvents(eventIndex);
        events.ElementAtOrDefault(eventIndex)?.Invoke();
    }

    public void InvokeAll()
    {
        events.ForEach(signal => signal.Invoke());
        eventSystem.InvokeEvents();
    }

    public void TriggerAll() => InvokeAll();

    public void PlayAnimation() => Owner.Get<ClipPlayer>()?.Play();
}
