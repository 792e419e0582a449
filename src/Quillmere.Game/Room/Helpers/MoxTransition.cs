using Quillmere.Game.Room.Input;

namespace Quillmere.Game.Room.Helpers;

/// <summary>Turns, moves or scales its object to what a binding names. Calls run side by side, and a turn blocks input while it lasts.</summary>
public sealed class MoxTransition : Component
{
    [Shorthand]
    public float duration = 0.5f;

    public Ease ease = Ease.Linear;

    /// <summary>Ends the running turns.</summary>
    public bool locked;

    public void SetDuration(float time) => duration = time;

    public void SetRotation(float z)
    {
        Owner.LocalAngle = z;
        locked = true;
    }

    /// <summary>Turns by the whole angle, also beyond a full turn.</summary>
    public void Rotate(float angle)
    {
        InputManager.instance.DisableInputsForDuration(duration);
        locked = false;
        var start = Owner.LocalEulerAngles;
        StartRoutine(Glide(start, start with { Z = start.Z + angle }, value => Owner.LocalEulerAngles = value, isTurn: true));
    }

    public void Move(Vector3 target) => StartRoutine(Glide(Owner.LocalPosition, target, value => Owner.LocalPosition = value));

    public void Scale(Vector3 target) => StartRoutine(Glide(Owner.LocalScale, target, value => Owner.LocalScale = value));

    private IEnumerator<Wait> Glide(Vector3 start, Vector3 target, Action<Vector3> write, bool isTurn = false)
    {
        for (var elapsed = 0f; elapsed < duration && !(isTurn && locked);)
        {
            elapsed += Time.Delta;
            write(Vector3.Lerp(start, target, ease.Evaluate(elapsed / duration)));
            yield return Wait.NextFrame;
        }
    }
}
