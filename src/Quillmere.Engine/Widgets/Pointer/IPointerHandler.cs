namespace Quillmere.Engine.Widgets.Pointer;

/// <summary>A component that makes its object's rectangle a target for the pointer, and so keeps touches from what lies behind it.</summary>
public interface IPointerHandler;
