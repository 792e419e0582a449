namespace Quillmere.Engine.Timing;

/// <summary>The three places in a step at which routines go on.</summary>
internal enum ResumePoint
{
    Frame,
    Physics,
    EndOfFrame,
}
