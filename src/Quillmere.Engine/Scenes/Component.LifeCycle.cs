/*
 * Moves a component through its hooks and keeps the flags that stop one from running twice or out
 * of turn. Wake comes first, and SyncEnabled then compares what should run with IsActiveAndEnabled
 * and calls the enable or disable hook. The first enabling queues RunStart, which enrols the
 * component for its step hooks. Retire ends it all, and each hook goes through Run.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Quillmere.Engine.Scenes;

public abstract partial class Component
{
    /// <summary>
    /// The lookup by reflection is done once for each class and shared by its instances.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> StepHooks = new();

    private bool isAwake;
    private bool isStarted;
    private bool isRetiring;

    internal int RunningRoutines { get; set; }

    internal void Wake()
    {
        if (!isAwake && !IsDestroyed && Owner.ActiveInHierarchy)
        {
            isAwake = true;
            Run(static self => self.Awake());
        }
    }

    internal void SyncEnabled()
    {
        var shouldRun = isAwake && Enabled && !isRetiring && Owner.ActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
        {
            return;
        }

        // Changed before the hook runs, so a hook that switches its own component compares against
        // the new state.
        IsActiveAndEnabled = shouldRun;
        if (shouldRun && !isStarted)
        {
            // Switching off and on before the start phase asks again; RunStart ignores a repeat.
            Stage.Current.StartLater(this);
        }

        Run(shouldRun ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void WarnOfDisabling()
    {
        if (IsActiveAndEnabled)
        {
            Run(static self => self.BeforeDeactivation());
        }
    }

    internal void RunStart()
    {
        if (isStarted || !IsActiveAndEnabled)
        {
            return;
        }

        // Set before Start, so a component that switches itself off and on there is not queued
        // again.
        isStarted = true;
        var hooks = StepHooks.GetOrAdd(GetType(), static type => (Overrides(type, nameof(Update)), Overrides(type, nameof(LateUpdate))));
        Stage.Current.Enrol(this, hooks.Update, hooks.LateUpdate);
        Run(static self => self.Start());
    }

    internal void RunUpdate() => Run(static self => self.Update());

    internal void RunLateUpdate() => Run(static self => self.LateUpdate());

    internal void RunPause(bool paused) => Run(self => self.OnPause(paused));

    internal void RunFocus(bool focused) => Run(self => self.OnFocus(focused));

    internal void Retire()
    {
        if (isRetiring)
        {
            return;
        }

        isRetiring = true;
        // With isRetiring set this can only disable, so OnDisable comes before OnDestroy, and no
        // later call can enable the component.
        SyncEnabled();
        if (isAwake)
        {
            Run(static self => self.OnDestroy());
        }

        // Comes after OnDestroy, so routines started in that hook are stopped too. IsDestroyed
        // follows last, so the component still exists for its own final hooks.
        StopAllRoutines();
        IsDestroyed = true;
    }

    /// <summary>
    /// The lookup returns the most derived version, so a declaring type other than Component means
    /// a subclass supplies the hook.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Kept.GameTypes)]
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);

    /// <summary>
    /// A failing hook is logged and the caller goes on: after an exception in OnDisable, Retire
    /// still runs OnDestroy.
    /// </summary>
    private void Run(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
