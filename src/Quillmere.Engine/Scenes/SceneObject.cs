namespace Quillmere.Engine.Scenes;

/// <summary>A named node of the scene: it has a pose, ordered children, and components that give it looks and behaviour.</summary>
public sealed partial class SceneObject : Entity
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool isRoot;

    /// <summary>Makes an active, empty object at the origin of its parent, or of the scene.</summary>
    public SceneObject(string name, SceneObject? parent = null) : this(name, active: true) => Attach(parent);

    /// <summary>Makes an object outside the scene, where it sleeps until <see cref="Attach"/>.</summary>
    internal SceneObject(string name, bool active)
    {
        Name = name;
        ActiveSelf = active;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>From 0 to 31; cameras and hit tests choose layers with a bit mask.</summary>
    public int Layer { get; set; }

    /// <summary>Set on a root object, keeps it when another scene is loaded.</summary>
    public bool SurvivesSceneChange { get; set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>The live list, inactive children included. Walk a copy when the walk re-parents.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;
    public bool ActiveSelf { get; private set; }

    /// <summary>This object and all above it are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Stage.Current.HierarchyVersion++;
        }
    }

    private List<SceneObject> Siblings => Parent?.children ?? Stage.Current.RootList;

    /// <summary>The first active object of that name in the scene.</summary>
    public static SceneObject? Find(string name) =>
        Stage.Current.Roots.SelectMany(root => root.SelfAndDescendants()).FirstOrDefault(found => found.ActiveInHierarchy && found.Name == name);

    /// <summary>The child, active or not, at a path of names such as "lid/handle".</summary>
    /// <remarks>Components ask for children by path in every step, so the search makes no garbage.</remarks>
    public SceneObject? FindChild(string path)
    {
        var found = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            if (found.ChildNamed(path.AsSpan(range)) is not { } child)
            {
                return null;
            }

            found = child;
        }

        return found;
    }

    private SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>This object and everything below it, active or not, in hierarchy order.</summary>
    public List<SceneObject> SelfAndDescendants()
    {
        var found = new List<SceneObject>();
        Collect(this);
        return found;

        void Collect(SceneObject next)
        {
            found.Add(next);
            foreach (var child in next.children)
            {
                Collect(child);
            }
        }
    }

    /// <summary>True for the object itself, too.</summary>
    public bool IsInside(SceneObject ancestor) => this == ancestor || Parent?.IsInside(ancestor) == true;

    /// <summary>Runs the wake, enable or disable hooks below this object before it returns.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf != active && !IsDestroyed)
        {
            ActiveSelf = active;
            RefreshActivity();
        }
    }

    /// <summary>Appends this object to the children of another, or to the scene's roots.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && parent.IsInside(this))
        {
            throw new InvalidOperationException($"{Path} cannot be put inside itself.");
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Unlink();
        Link(parent);
        if (keepWorldPose)
        {
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        }

        RefreshActivity();
    }

    /// <summary>Destroys this object and all below it at the end of the step.</summary>
    public void Destroy() => Stage.Current.DestroyAtEndOfStep(this);

    /// <summary>Destroys this object after some seconds of game time.</summary>
    public void Destroy(float delay) => Stage.Current.Calls.Add(this, nameof(Destroy), Destroy, delay, interval: null);

    public void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Leaving the scene first means that no hook can activate the object again.
        var doomed = SelfAndDescendants();
        isBeingDestroyed = true;
        RefreshActivity();
        foreach (var component in doomed.SelectMany(each => each.components).ToList())
        {
            component.Retire();
        }

        Unlink();
        foreach (var each in doomed.Where(each => each.IsInside(this)))
        {
            each.IsDestroyed = true;
        }
    }

    public override string ToString() => Path;

    /// <summary>Puts an object that was built outside the scene into it, keeping its local pose, and wakes it.</summary>
    internal void Attach(SceneObject? parent) => AttachAll([this], parent);

    /// <summary>Attaches several objects so that all of them are woken before any is enabled.</summary>
    internal static void AttachAll(List<SceneObject> objects, SceneObject? parent)
    {
        var affected = new List<Component>();
        foreach (var each in objects)
        {
            each.Link(parent);
            each.SpreadActivity(parent?.ActiveInHierarchy ?? true, affected);
        }

        RunActivityHooks(affected, active: true);
    }

    internal void Link(SceneObject? parent)
    {
        Parent = parent;
        isRoot = parent is null;
        Siblings.Add(this);
        Stage.Current.HierarchyVersion++;
        InvalidatePose();
    }

    private void Unlink()
    {
        if (Parent is not null || isRoot)
        {
            Siblings.Remove(this);
        }

        (Parent, isRoot) = (null, false);
        Stage.Current.HierarchyVersion++;
        InvalidatePose();
    }
}
