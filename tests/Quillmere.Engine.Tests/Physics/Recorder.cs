/*
 * Collects trigger, collision and mouse callbacks as short strings in one list, in the order they
 * arrive, so that a test can compare a whole sequence at once. Take joins them with commas and
 * empties the list, so two calls in a row never report the same event.
 */
namespace Quillmere.Engine.Tests.Physics;

/// <summary>Writes down what its collider hears.</summary>
internal sealed class Recorder : Component, ITriggerListener, ICollisionListener, IMouseListener
{
    private readonly List<string> heard = [];

    public Action? AtEnter { get; set; }

    /// <summary>What it has heard since it was last asked.</summary>
    public string Take()
    {
        var all = string.Join(", ", heard);
        heard.Clear();
        return all;
    }

    public void OnTriggerEnter(Collider other)
    {
        heard.Add($"enter {other.Owner.Name}");
        // Runs after the entry is added, so whatever the action sets off is listed behind the
        // enter that caused it.
        AtEnter?.Invoke();
    }

    public void OnTriggerStay(Collider other) => heard.Add($"stay {other.Owner.Name}");
    public void OnTriggerExit(Collider other) => heard.Add($"exit {other.Owner.Name}");
    public void OnCollisionEnter(Collider other) => heard.Add($"collide {other.Owner.Name}");
    public void OnMouseEnter() => heard.Add("over");
    public void OnMouseExit() => heard.Add("out");
    public void OnMouseDown() => heard.Add("down");
    public void OnMouseUp() => heard.Add("up");

    protected override void OnDisable() => heard.Add("disabled");
}
