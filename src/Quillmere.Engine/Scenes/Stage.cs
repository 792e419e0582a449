using System.Collections.Concurrent;

namespace Quillmere.Engine.Scenes;

/// <summary>One running game: its objects, its clock and its subsystems. A process has one current stage, which a window or a test steps.</summary>
public sealed class Stage : IDisposable
{
    private readonly Dictionary<Type, Subsystem> subsystems = [];
    private readonly List<Subsystem> subsystemsInOrder = [];
    private readonly ConcurrentQueue<Action> answers = new();
    private readonly Queue<Component> toStart = new();
    private readonly Queue<Entity> toDestroy = new();
    private readonly List<Component> updating = [];
    private readonly List<Component> lateUpdating = [];
    private readonly SynchronizationContext mainThread;

    public Stage(StageOptions? options = null)
    {
        Options = options ?? new StageOptions();
        Random = new Random(Options.Seed);
        Clock = new Clock(Options);
        Routines = new RoutineRunner(Clock);
        Calls = new DelayedCalls(Clock);
        mainThread = new MainThread(this);
        Current = this;
    }

    public static Stage Current { get; private set; } = null!;

    public StageOptions Options { get; }
    public Random Random { get; }
    public Clock Clock { get; }
    public ContentLibrary Content => Options.Content;
    public IReadOnlyList<SceneObject> Roots => RootList;
    public int ScreenWidth { get; private set; } = Screen.Height * 16 / 9;

    /// <summary>The window's width over its height, exactly: the screen's width in units is rounded.</summary>
    public double Aspect { get; private set; } = 16.0 / 9;
    public bool IsPaused { get; private set; }
    public bool IsCovered => Clock.IsHeld;

    /// <summary>Set by the game; the window closes when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The game quit because it could not go on. The log says why.</summary>
    public bool HasFailed { get; internal set; }

    /// <summary>Changes whenever an object or component is added, removed, reordered, activated or deactivated.</summary>
    public int HierarchyVersion { get; internal set; }

    internal List<SceneObject> RootList { get; } = [];
    internal RoutineRunner Routines { get; }
    internal DelayedCalls Calls { get; }

    public T Get<T>() where T : Subsystem, new()
    {
        if (!subsystems.TryGetValue(typeof(T), out var subsystem))
        {
            subsystems[typeof(T)] = subsystem = new T();
            subsystemsInOrder.Add(subsystem);
        }

        return (T)subsystem;
    }

    /// <summary>Every such component in the scene, in hierarchy order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. RootList.Where(root => includeInactive || root.ActiveSelf).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    /// <summary>Runs an action on the main thread at the start of the next step. Any thread may call this.</summary>
    public void Post(Action answer) => answers.Enqueue(answer);

    /// <summary>Advances the game by 1/60 s.</summary>
    public void Step()
    {
        var outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(mainThread);
        Clock.Advance();
        DeliverAnswers();
        Run(StepPhase.Input);
        Run(StepPhase.Widgets);
        RunStartHooks();
        Run(StepPhase.Contacts);
        Routines.Resume(ResumePoint.Physics);
        RunEach(updating, static component => component.RunUpdate());
        Calls.RunDue();
        Routines.Resume(ResumePoint.Frame);
        Run(StepPhase.Animation);
        RunEach(lateUpdating, static component => component.RunLateUpdate());
        Run(StepPhase.Layout);
        Routines.Resume(ResumePoint.EndOfFrame);
        DestroyDoomed();
        Run(StepPhase.Output);
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    /// <summary>Tells the stage the window's shape.</summary>
    public void Resize(int pixelWidth, int pixelHeight)
    {
        Aspect = (double)Math.Max(1, pixelWidth) / Math.Max(1, pixelHeight);
        ScreenWidth = Math.Max(1, (int)Math.Round(Screen.Height * Aspect));
    }

    public void SetPaused(bool paused) => Suspend(paused, IsCovered);

    /// <summary>Pauses the game under something that fills the window. Steps go on for that thing's sake, in silence and without game time.</summary>
    public void SetCovered(bool covered) => Suspend(IsPaused, covered);

    public void SetFocused(bool focused) => FindAll<Component>().ForEach(component => component.RunFocus(focused));

    public void Quit() => QuitRequested = true;

    /// <summary>Shuts down without running a disable or destroy hook: dialogs pay rewards from theirs.</summary>
    public void Dispose()
    {
        foreach (var subsystem in subsystemsInOrder.OfType<IDisposable>().Reverse())
        {
            subsystem.Dispose();
        }

        subsystemsInOrder.Clear();
    }

    internal void StartLater(Component component) => toStart.Enqueue(component);

    internal void DestroyAtEndOfStep(Entity entity) => toDestroy.Enqueue(entity);

    internal void Enrol(Component component, bool update, bool lateUpdate)
    {
        if (update)
        {
            updating.Add(component);
        }

        if (lateUpdate)
        {
            lateUpdating.Add(component);
        }
    }

    private static void RunEach(List<Component> components, Action<Component> hook)
    {
        var anyDestroyed = false;
        foreach (var component in components)
        {
            anyDestroyed |= component.IsDestroyed;
            if (component.IsActiveAndEnabled)
            {
                hook(component);
            }
        }

        if (anyDestroyed)
        {
            components.RemoveAll(static component => component.IsDestroyed);
        }
    }

    private void Suspend(bool paused, bool covered)
    {
        var changes = (paused || covered) != (IsPaused || IsCovered);
        (IsPaused, Clock.IsHeld) = (paused, covered);
        if (changes)
        {
            FindAll<Component>().ForEach(component => component.RunPause(paused || covered));
        }
    }

    private void DeliverAnswers()
    {
        for (var due = answers.Count; due > 0 && answers.TryDequeue(out var answer); due--)
        {
            Log.Guard(answer.Target, answer);
        }
    }

    private void RunStartHooks()
    {
        while (toStart.TryDequeue(out var component))
        {
            component.RunStart();
        }
    }

    private void Run(StepPhase phase)
    {
        for (var i = 0; i < subsystemsInOrder.Count; i++)
        {
            try
            {
                if (subsystemsInOrder[i].Phase == phase)
                {
                    subsystemsInOrder[i].Step();
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, subsystemsInOrder[i]);
            }
        }
    }

    private void DestroyDoomed()
    {
        while (toDestroy.TryDequeue(out var entity))
        {
            if (entity is Component component)
            {
                component.Retire();
                component.Owner.Remove(component);
            }
            else
            {
                ((SceneObject)entity).DestroyNow();
            }
        }
    }

    /// <summary>Brings the rest of an asynchronous method back to the main thread.</summary>
    private sealed class MainThread(Stage stage) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => stage.Post(() => callback(state));
    }
}
