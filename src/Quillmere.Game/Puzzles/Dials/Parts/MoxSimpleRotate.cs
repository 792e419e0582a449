using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Parts;

/// <summary>Turns an object at each tap on its own; the scene decides what the turns mean.</summary>
public sealed class MoxSimpleRotate : Puzzle
{
    public bool useTasks;
    public SceneObject objectToRotate = null!;
    public float angle;
    public float lerpTime;
    public List<EventToInvoke> eventsToInvoke = [];

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (useTasks || hitObject.Object != Owner)
        {
            return;
        }

        eventsToInvoke.ForEach(entry => Play(Wait.Seconds(entry.delayTime), entry.eventToTrigger.Invoke));
        if (lerpTime == 0)
        {
            SetAngle(angle);
        }
        else
        {
            LerpForAngle(angle);
        }
    }

    public void SetAngle(float degrees) => objectToRotate.LocalAngle = degrees;

    /// <summary>Turns by <see cref="angle"/>, whatever a binding passes; with no time to turn in, nothing turns.</summary>
    public void LerpForAngle(float ignored)
    {
        BlockInputForDuration(lerpTime);
        if (lerpTime > 0)
        {
            Play(Motion.TurnBy(objectToRotate, angle, lerpTime));
        }
    }

    public void SetLerpSpeed(float seconds) => lerpTime = seconds;
}
