namespace Tarnwick.Events;

/// <summary>Raises a <see cref="MultiEvent"/> when the button on its object is pressed.</summary>
public sealed class MultiButton : Component
{
    [Shorthand]
    public MultiEvent onClick = new();

    protected override void Awake() => Owner.Require<Button>().OnClick.AddListener(() => onClick.Invoke());
}
