namespace Quillmere.Desktop.Windowing;

/// <summary>
/// Says which frames show what changed. While the player has done nothing for a few seconds, what moves of itself, such as a swinging
/// lamp, is shown every other step: a room left open between moves costs half as much to show. The steps, and with them sound and
/// timers, keep their pace, and the next touch brings back every frame.
/// </summary>
public sealed class DrawPacer
{
    /// <summary>Steps without input after which the player is taken to be away.</summary>
    public const int StepsToRest = 3 * 60;

    /// <summary>Steps between the frames shown while the player is away.</summary>
    public const int RestingStepsAFrame = 2;

    private int stepsSinceShown;

    /// <summary>Whether the frame that follows so many steps is to be shown.</summary>
    /// <param name="stepsSinceInput">How many steps have passed since the player last did anything.</param>
    public bool Shows(int steps, int stepsSinceInput)
    {
        stepsSinceShown += steps;
        if (stepsSinceInput < StepsToRest || stepsSinceShown >= RestingStepsAFrame)
        {
            stepsSinceShown = 0;
            return true;
        }

        return false;
    }
}
