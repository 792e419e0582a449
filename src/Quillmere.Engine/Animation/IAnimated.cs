namespace Quillmere.Engine.Animation;

/// <summary>Something that the <see cref="AnimationRunner"/> advances in each step for as long as it runs.</summary>
internal interface IAnimated
{
    bool IsRunning { get; }

    void Advance(float seconds);
}
