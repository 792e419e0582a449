namespace Quillmere.Engine.Widgets.Pointer;

/// <summary>Keeps touches on its rectangle from the widgets and the world behind it.</summary>
public sealed class TouchBlocker : Widget, IPointerHandler;
