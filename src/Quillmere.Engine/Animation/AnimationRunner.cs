namespace Quillmere.Engine.Animation;

/// <summary>Advances a stage's tweens and players by game time, in the order in which they were started.</summary>
internal sealed class AnimationRunner : Subsystem
{
    private readonly List<IAnimated> running = [];

    protected internal override StepPhase Phase => StepPhase.Animation;

    public static void Run(IAnimated animated)
    {
        var running = Stage.Current.Get<AnimationRunner>().running;
        if (!running.Contains(animated))
        {
            running.Add(animated);
        }
    }

    protected internal override void Step()
    {
        // What another animation starts or activates takes its first pose before it is drawn, but none of this step's time.
        for (int i = 0, earlier = running.Count; i < running.Count; i++)
        {
            try
            {
                if (running[i].IsRunning)
                {
                    running[i].Advance(i < earlier ? Time.Delta : 0);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, running[i]);
            }
        }

        running.RemoveAll(static animated => !animated.IsRunning);
    }
}
