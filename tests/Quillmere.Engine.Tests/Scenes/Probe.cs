/*
 * Logs the object's name and the hook for each life cycle event, so that a test can read the order
 * from the log. Enable, disable and update also raise a signal, through which a scene or a test
 * can act from inside the hook.
 */
namespace Quillmere.Engine.Tests.Scenes;

/// <summary>Logs its hooks, and runs a signal from some of them.</summary>
public sealed class Probe : Component
{
    public bool first;
    public Signal onEnable = new();
    public Signal onDisable = new();
    public Signal onUpdate = new();

    protected override bool GoesFirst => first;

    public void Ping() => Say("ping");

    public void Fail() => throw new InvalidOperationException("broken");

    protected override void Awake() => Say("awake");

    protected override void OnEnable() => Say("enable", onEnable);

    protected override void Start() => Say("start");

    protected override void Update() => onUpdate.Invoke();

    protected override void OnDisable() => Say("disable", onDisable);

    protected override void OnDestroy() => Say("destroy");

    private void Say(string hook, Signal? then = null)
    {
        // Logged before the signal is raised, so lines caused by its listeners come after this
        // one.
        Log.Info($"{Owner.Name} {hook}");
        then?.Invoke();
    }
}
