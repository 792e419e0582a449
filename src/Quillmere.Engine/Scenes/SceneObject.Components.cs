using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Quillmere.Engine.Scenes;

public sealed partial class SceneObject
{
    private bool isBeingDestroyed;

    /// <summary>Adds a component. On an active object it wakes at once, after <paramref name="setUp"/>, and starts later.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = new T();
        Adopt(component);
        setUp?.Invoke(component);
        component.Wake();
        component.SyncEnabled();
        return component;
    }

    /// <summary>The first component of a class or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        // Widgets and the pointer ask this of many objects in every step, and a test of a sealed class is a comparison of the
        // component's type, where one of any other class walks its bases and interfaces.
        var exact = SealedClass<T>.Type;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if ((exact is null ? component is T : component.GetType() == exact) && !component.IsDestroyed)
            {
                return Unsafe.As<T>(component);
            }
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    public bool Has<T>() where T : class => Get<T>() is not null;

    /// <summary>The component that this object must have.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. components.Where(Existence.Exists).OfType<T>()];

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>The first such component on this object or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => GetAllInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Every such component on this object and below it, in hierarchy order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(this);
        return found;

        void Collect(SceneObject next)
        {
            foreach (var component in next.components)
            {
                if (component is T match && !component.IsDestroyed)
                {
                    found.Add(match);
                }
            }

            foreach (var child in next.children)
            {
                if (includeInactive || child.ActiveSelf)
                {
                    Collect(child);
                }
            }
        }
    }

    /// <summary>Calls the method of that name on each component that has one; false when none has.</summary>
    public bool Send(string methodName, params object?[] arguments)
    {
        var received = false;
        foreach (var component in components.ToArray())
        {
            if (Methods.Find(component.GetType(), methodName, arguments) is { } method)
            {
                received = true;
                Log.Guard(this, () => Methods.Call(method, component, arguments));
            }
        }

        return received;
    }

    internal void Adopt(Component component)
    {
        component.Owner = this;
        components.Add(component);
        Stage.Current.HierarchyVersion++;
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        Stage.Current.HierarchyVersion++;
    }

    // Puzzles switch objects at every beat, so the lists of what a switch affects are kept for the next switches, one for each that a
    // hook makes inside another.
    [ThreadStatic]
    private static Stack<List<Component>>? spareLists;

    // All flags change before any hook runs, and each component then compares its own state with its object's.
    // So a hook may switch any object, its own too, and no hook runs twice in a row.
    private void RefreshActivity()
    {
        var lists = spareLists ??= new Stack<List<Component>>();
        var affected = lists.TryPop(out var spare) ? spare : [];
        try
        {
            SpreadActivity(Parent?.ActiveInHierarchy ?? isRoot, affected);
            RunActivityHooks(affected, ActiveInHierarchy);
        }
        finally
        {
            affected.Clear();
            lists.Push(affected);
        }
    }

    private static void RunActivityHooks(List<Component> affected, bool active)
    {
        if (affected.Count == 0)
        {
            return;
        }

        Stage.Current.HierarchyVersion++;
        if (active)
        {
            InWakingOrder(affected, static component => component.Wake());
            InWakingOrder(affected, static component => component.SyncEnabled());
        }
        else
        {
            affected.ForEach(static component => component.StopAllRoutines());
            affected.ForEach(static component => component.WarnOfDisabling());
            affected.ForEach(static component => component.SyncEnabled());
        }
    }

    /// <summary>Runs a hook on the managers that go first, then on the rest, each in hierarchy order.</summary>
    private static void InWakingOrder(List<Component> affected, Action<Component> hook)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var component in affected)
            {
                if (component.GoesFirst == (pass == 0))
                {
                    hook(component);
                }
            }
        }
    }

    private void SpreadActivity(bool parentActive, List<Component> affected)
    {
        var active = parentActive && ActiveSelf && !isBeingDestroyed;
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        affected.AddRange(components);
        foreach (var child in children)
        {
            child.SpreadActivity(active, affected);
        }
    }

    /// <summary>The class itself, if no other class derives from it; null for an open class or an interface.</summary>
    private static class SealedClass<T>
    {
        public static readonly Type? Type = typeof(T) is { IsSealed: true, IsInterface: false } type ? type : null;
    }
}
