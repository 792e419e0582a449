using Quillmere.Game.Room.Input;

namespace Quillmere.Game.Room.Events;

/// <summary>One entry of a scene event list: it waits, switches input, raises reactions and then fires its listeners.</summary>
public sealed class MoxEvent
{
    public float delayTime;
    public InputState inputState;
    public string[] reactionId = [];

    [Shorthand]
    public Signal eventToInvoke = new();

    public enum InputState
    {
        Current,
        Active,
        Inactive,
    }

    /// <summary>Fires the listeners at once, and nothing else.</summary>
    public void Invoke()
    {
        Log.Info("Direct invoke");
        eventToInvoke.Invoke();
    }

    /// <summary>The entry's routine, not yet started. It gives up when the watched object is found inactive while it waits.</summary>
    public IEnumerator<Wait> InvokeDelayed(SceneObject? objToCheck = null) => Play([this], objToCheck, raiseReactions: true);

    /// <summary>Fires the entries one after another, each delay counting from the entry before.</summary>
    internal static IEnumerator<Wait> Play(MoxEvent[] entries, SceneObject? watched, bool raiseReactions)
    {
        foreach (var entry in entries)
        {
            for (var elapsed = 0f; elapsed < entry.delayTime;)
            {
                elapsed += Time.Delta;
                if (watched.Exists() && !watched.ActiveInHierarchy)
                {
                    yield break;
                }

                yield return Wait.NextFrame;
            }

            entry.SwitchInput();
            Reactions.Raise(raiseReactions ? entry.reactionId : []);
            entry.eventToInvoke.Invoke();
        }
    }

    private void SwitchInput()
    {
        if (inputState == InputState.Inactive)
        {
            InputManager.instance.DisableInputs();
        }
        else if (inputState == InputState.Active)
        {
            InputManager.instance.EnableInputs();
        }
    }
}
