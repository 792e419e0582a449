namespace Tarnwick.Events;

/// <summary>Holds the two events of a text field. Nothing raises them.</summary>
public sealed class MultiInputField : Component
{
    public MultiEvent onEndEdit = new();
    public MultiEvent onValueChanged = new();
}
