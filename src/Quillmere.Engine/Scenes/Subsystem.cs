namespace Quillmere.Engine.Scenes;

/// <summary>
/// A part of the engine that keeps state for one stage and may take a turn in each step. <see cref="Stage.Get{T}"/> makes it on first use;
/// one that is <see cref="IDisposable"/> is disposed with the stage.
/// </summary>
public abstract class Subsystem
{
    /// <summary>When in a step <see cref="Step"/> runs.</summary>
    protected internal virtual StepPhase Phase => StepPhase.None;

    protected internal virtual void Step() { }
}
