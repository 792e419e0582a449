namespace Quillmere.Engine.Animation.Clips;

/// <summary>One track of a clip, tied to the member that it drives.</summary>
internal abstract class Channel
{
    /// <summary>Notes the member's present value, from which the way to a first key later than 0 begins.</summary>
    public abstract void Begin();

    public abstract void Apply(float time);

    /// <summary>The clip is left before its end.</summary>
    public virtual void Interrupt() { }
}
