namespace Quillmere.Engine.Animation;

/// <summary>
/// A state machine of clips; it begins in its first state. Triggers, parameters and <see cref="Play(string, float)"/> take effect in the
/// step's animation phase. Triggers are taken in the order in which they were set, and each is kept until a state takes it.
/// </summary>
public sealed class Animator : Component, IValidated, IAnimated
{
    private readonly Dictionary<string, float> values = [];
    private readonly List<string> triggers = [];
    private BoundState[]? bound;
    private BoundState? current;
    private (BoundState State, float NormalizedTime)? requested;

    public Dictionary<string, AnimatorState> States { get; set; } = [];

    /// <summary>The first values of the parameters that do not begin as 0; a flag is 0 or 1.</summary>
    public Dictionary<string, float> Parameters { get; set; } = [];

    public float Speed { get; set; } = 1;

    /// <summary>Otherwise deactivating the object forgets the state, the parameters and the triggers.</summary>
    public bool KeepStateOnDisable { get; set; }

    public bool HasStates => States.Count > 0;

    public string? CurrentState => current?.Name;

    /// <summary>The time in the current state, in lengths of its clip; it counts on past 1.</summary>
    public float NormalizedTime => current?.Playback is { Clip.Length: > 0 } playback ? playback.Time / playback.Clip.Length : 0;

    bool IAnimated.IsRunning => IsActiveAndEnabled;

    private BoundState[] Bound => bound ??= [.. States.Select(pair => new BoundState(pair.Key, pair.Value, this))];

    public void SetTrigger(string name)
    {
        triggers.Remove(name);
        triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value) => values[name] = value;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public int GetInteger(string name) => (int)GetFloat(name);

    public float GetFloat(string name) => values.TryGetValue(name, out var value) ? value : Parameters.GetValueOrDefault(name);

    /// <summary>The length of a state's clip in seconds, or 0 when there is no such state.</summary>
    public float ClipLength(string state) => States.GetValueOrDefault(state)?.Length ?? 0;

    /// <summary>Goes to a state from its beginning, whatever its rules.</summary>
    public void Play(string state) => Play(state, 0);

    public void Play(string state, float normalizedTime)
    {
        if (Find(state) is { } each)
        {
            requested = (each, normalizedTime);
        }
        else
        {
            Log.Warning($"{this} has no state '{state}'.");
        }
    }

    /// <summary>Plays the current state from another time.</summary>
    public void Seek(float normalizedTime)
    {
        if ((requested?.State ?? current ?? Bound.FirstOrDefault()) is { } each)
        {
            requested = (each, normalizedTime);
        }
    }

    void IValidated.Validate()
    {
        foreach (var condition in States.Values.Select(state => state.When).OfType<string>())
        {
            _ = new AnimatorCondition(condition, this);
        }

        var named = States.Values.SelectMany(state => state.From.Append(state.Then));
        if (named.FirstOrDefault(name => name is not null && !States.ContainsKey(name)) is { } unknown)
        {
            throw ContentException.Unknown("state", unknown, States.Keys);
        }
    }

    void IAnimated.Advance(float seconds)
    {
        if (requested is var (state, normalizedTime))
        {
            requested = null;
            Enter(state, normalizedTime);
        }
        else if (current is null && HasStates)
        {
            Enter(Bound[0]);
        }

        current?.Playback.Advance(seconds * Speed);
        if (current is { Playback.IsPlaying: false, State.Then: { } next })
        {
            Enter(Find(next)!);
        }

        TakeTriggers();
        TakeCondition();
    }

    protected override void OnEnable() => AnimationRunner.Run(this);

    protected override void OnDisable()
    {
        if (Owner.ActiveInHierarchy || KeepStateOnDisable)
        {
            return;
        }

        current?.Playback.Stop();
        (current, requested) = (null, null);
        values.Clear();
        triggers.Clear();
        foreach (var each in bound ?? [])
        {
            each.Condition?.Reset();
        }
    }

    private BoundState? Find(string state) => Array.Find(Bound, each => each.Name == state);

    // Hooks that a state runs may set triggers; the count keeps two that set one another from holding up the step.
    private void TakeTriggers()
    {
        for (int i = 0, left = triggers.Count; left > 0 && i < triggers.Count; left--)
        {
            if (StateFor(triggers[i]) is { } each)
            {
                triggers.RemoveAt(i);
                Enter(each);
            }
            else
            {
                i++;
            }
        }
    }

    private BoundState? StateFor(string trigger)
    {
        foreach (var each in Bound)
        {
            if (each.Triggers.Contains(trigger) && each.CanFollow(current))
            {
                return each;
            }
        }

        return null;
    }

    private void TakeCondition()
    {
        BoundState? next = null;
        foreach (var each in Bound)
        {
            if (each.Condition?.IsDue() == true && each.CanFollow(current))
            {
                next ??= each;
            }
        }

        if (next is not null)
        {
            next.Condition!.Take();
            Enter(next);
        }
    }

    private void Enter(BoundState next, float normalizedTime = 0)
    {
        current?.Playback.Interrupt();
        if (IsActiveAndEnabled)
        {
            current = next;
            next.Playback.Start(normalizedTime * next.State.Length);
        }
    }

    /// <summary>A state, tied to this animator's objects.</summary>
    private sealed class BoundState(string name, AnimatorState state, Animator animator)
    {
        public string Name => name;
        public AnimatorState State => state;
        public ClipPlayback Playback { get; } = new(state);
        public AnimatorCondition? Condition { get; } = state.When is null ? null : new(state.When, animator);
        public string[] Triggers { get; } = state is { On: [], When: null } ? [name] : state.On;

        public bool CanFollow(BoundState? previous) => previous is not null && (state.From.Length == 0 || state.From.Contains(previous.Name));
    }
}
