namespace Quillmere.Desktop.Windowing;

/// <summary>
/// Says which frames show what changed. While the player has done nothing for a few seconds, what moves of itself, such as a swinging
/// lamp, is shown every other step: a room left open between moves costs half as much to show. What only creeps, moving less than a
/// pixel in a few steps, as a basket that sways on its hook does, is shown less often still: drawn between pixels, it looks as smooth.
/// The steps, and with them sound and timers, keep their pace, and the next touch brings back every frame.
/// </summary>
public sealed class DrawPacer
{
    /// <summary>Steps without input after which the player is taken to be away.</summary>
    public const int StepsToRest = 3 * 60;

    /// <summary>Steps between the frames shown while the player is away.</summary>
    public const int RestingStepsAFrame = 2;

    /// <summary>Steps between the frames shown while the player is away, of what creeps.</summary>
    public const int CreepingStepsAFrame = 4;

    /// <summary>In pixels, the most that a frame may move anything by and still look as smooth as with more frames.</summary>
    public const float SmoothMove = 1;

    private int stepsSinceShown;
    private int stepsBetweenShown = 1;
    private int stepsAFrame = RestingStepsAFrame;

    /// <summary>Whether the frame that follows so many steps is to be shown.</summary>
    /// <param name="stepsSinceInput">How many steps have passed since the player last did anything.</param>
    public bool Shows(int steps, int stepsSinceInput)
    {
        stepsSinceShown += steps;
        if (stepsSinceInput < StepsToRest || stepsSinceShown >= stepsAFrame)
        {
            (stepsBetweenShown, stepsSinceShown) = (Math.Max(stepsSinceShown, 1), 0);
            return true;
        }

        return false;
    }

    /// <summary>Notes how far the frame just shown moved what changed, in pixels: infinity if something changed otherwise than by moving.</summary>
    public void Moved(float pixels)
    {
        var perStep = pixels / stepsBetweenShown;
        stepsAFrame = perStep > 0 ? (int)Math.Clamp(SmoothMove / perStep, RestingStepsAFrame, CreepingStepsAFrame) : RestingStepsAFrame;
    }
}
