namespace Quillmere.Game.Room.Input;

/// <summary>Recognises a shake: the pointer turning from side to side five times in quick succession, after a first turn.</summary>
public sealed class ShakeDetector
{
    private const int Flips = 5;
    private const float WithinSeconds = 0.7f;

    private readonly Queue<float> shakeTimes = new();
    private float oldMotion;

    /// <summary>Takes one step's horizontal motion; true for each turn that completes or continues a shake.</summary>
    public bool Sees(float motion, float now)
    {
        var flipped = motion * oldMotion < 0;
        oldMotion = motion;
        if (!flipped)
        {
            return false;
        }

        shakeTimes.Enqueue(now);
        if (shakeTimes.Count <= Flips)
        {
            return false;
        }

        shakeTimes.Dequeue();
        return now - shakeTimes.Peek() < WithinSeconds;
    }
}
