namespace Quillmere.Desktop.Windowing;

/// <summary>
/// Where a frame's time went: the input and the steps; the drawing of what changed, in which a software renderer only records; and
/// the present, in which the GPU, or the processor in its place, does the drawing and the window shows it.
/// </summary>
public readonly record struct FrameTimes(TimeSpan Steps, TimeSpan Drawing, TimeSpan Present);
