namespace Quillmere.Engine.Scenes;

/// <summary>One piece of an object's looks or behaviour, constructed and given its scene data by the loader.</summary>
/// <remarks>
/// Its hooks run in this order, once its object is active in the scene:
/// <list type="number">
/// <item><c>Awake</c>, once: everything activated together is woken before any of it is enabled, in hierarchy order, then component order
/// (<see cref="GoesFirst"/> puts a manager ahead).</item>
/// <item><c>OnEnable</c>, at each activation, at once, inside the call that activates.</item>
/// <item><c>Start</c>, once, at the next start phase of a step (after its answers and input), before the first <c>Update</c>.</item>
/// <item><c>Update</c>, then (after delayed calls, routines and animation) <c>LateUpdate</c>, each step while enabled.</item>
/// <item><c>OnDisable</c>, at each deactivation, at once; <c>OnDestroy</c> at the end of the step that destroys it.</item>
/// </list>
/// <c>OnPause</c> and <c>OnFocus</c> come between steps, when the window is minimised or covered, or gains or loses focus. Shutting down runs no hook.
/// </remarks>
public abstract partial class Component : Entity
{
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The component's own switch. Routines and delayed calls go on while it is off.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncEnabled();
        }
    } = true;

    /// <summary>True from the enable hook to the disable hook.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Puts a manager before everything that is activated with it.</summary>
    protected internal virtual bool GoesFirst => false;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnPause(bool paused) { }
    protected virtual void OnFocus(bool focused) { }

    /// <summary>For the engine's own components: runs before any disable hook of the objects that are being deactivated.</summary>
    private protected virtual void BeforeDeactivation() { }

    /// <summary>Runs the routine's first stretch now. It ends when the object is deactivated, and does not begin on an inactive one.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Stage.Current.Routines.Start(this, steps);

    /// <summary>Stops this component's routines that were started from the method of that name.</summary>
    public void StopRoutine(string methodName) => Stage.Current.Routines.Stop(this, methodName);

    public void StopAllRoutines() => Stage.Current.Routines.Stop(this, methodName: null);

    /// <summary>Calls a method of this component after some seconds of game time, also if the object is inactive by then.</summary>
    public void Invoke(string methodName, float delay) => Stage.Current.Calls.Add(this, methodName, Methods.Bind(this, methodName), delay, null);

    public void InvokeRepeating(string methodName, float delay, float interval) =>
        Stage.Current.Calls.Add(this, methodName, Methods.Bind(this, methodName), delay, interval);

    /// <summary>Cancels the delayed calls of one method, or all of this component's.</summary>
    public void CancelInvoke(string? methodName = null) => Stage.Current.Calls.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Stage.Current.Calls.IsPending(this, methodName);

    public override string ToString() => $"{Owner?.Path} ({GetType().Name})";
}
