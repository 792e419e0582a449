namespace Quillmere.Engine.Animation;

/// <summary>A clip of an <see cref="Animator"/>, with the ways into and out of it.</summary>
public sealed class AnimatorState : AnimationClip, IReadable<AnimatorState>
{
    /// <summary>The triggers that enter it. With none, and no <see cref="When"/>, its own name is its trigger.</summary>
    public string[] On { get; set; } = [];

    /// <summary>It is entered when this comes true: "open", "not open", "index == 2 and speed > 0.5".</summary>
    public string? When { get; set; }

    /// <summary>The states from which it can be entered; empty for all. A trigger or condition waits until then.</summary>
    public string[] From { get; set; } = [];

    /// <summary>The state that follows at its end; without one the last pose stays.</summary>
    public string? Then { get; set; }

    static AnimatorState IReadable<AnimatorState>.Read(Node node, ValueReader reader) =>
        Read<AnimatorState>(node, reader, "on", "when", "from", "then");
}
