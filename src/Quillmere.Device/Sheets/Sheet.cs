namespace Quillmere.Device.Sheets;

/// <summary>
/// One of the device's own screens, over everything of the game's: a file under <c>content/device</c> built on <c>kit/ui/sheet</c>.
/// The service that opens it fills it in and listens to its buttons by their names.
/// </summary>
public sealed class Sheet : Component
{
    private const float FadeSeconds = 0.15f;

    /// <summary>It covers the game and takes the back key from it. A toast does neither.</summary>
    public bool modal = true;

    /// <summary>The back key dismisses it.</summary>
    public bool dismissible = true;

    /// <summary>The player turned it away, with its cross or the back key. Raised before <see cref="Closed"/>.</summary>
    public event Action? Dismissed;

    /// <summary>Raised once, however it was closed.</summary>
    public event Action? Closed;

    public bool IsOpen { get; private set; } = true;

    /// <summary>Shows <c>content/device/name</c> over the sheets that are open. It outlasts a change of scene.</summary>
    public static Sheet Open(string name)
    {
        var root = Resources.Load<Template>($"device/{name}").Instantiate();
        root.SurvivesSceneChange = true;
        return root.Require<Sheet>();
    }

    /// <summary>The first object of that name in the sheet.</summary>
    public SceneObject Find(string name) =>
        Owner.SelfAndDescendants().Find(found => found.Name == name) ?? throw new InvalidOperationException($"{Owner} has no '{name}'.");

    public Sheet SetText(string name, string text)
    {
        Find(name).Require<Label>().Text = text;
        return this;
    }

    /// <summary>Listens to a button for as long as the sheet is open.</summary>
    public Sheet On(string button, Action clicked)
    {
        Find(button).Require<Button>().OnClick.AddListener(() =>
        {
            if (IsOpen)
            {
                clicked();
            }
        });
        return this;
    }

    /// <summary>Makes a button close the sheet and then answer.</summary>
    public Sheet CloseOn(string button, Action? answer = null) => On(button, () =>
    {
        Close();
        answer?.Invoke();
    });

    public Sheet CloseAfter(float realSeconds)
    {
        StartRoutine(After(realSeconds, Close));
        return this;
    }

    /// <summary>
    /// Keeps the sheet out of sight, in its first state, while the condition fails; once it holds the sheet enters, and closes when it has
    /// been seen that long at a stretch. A sheet that has to give way goes back to its first state and waits again.
    /// </summary>
    public Sheet ShowWhen(Func<bool> ready, float realSeconds)
    {
        StartRoutine(EnterWhen(ready, realSeconds));
        return this;
    }

    public void Dismiss() => End(Dismissed);

    public void Close() => End(null);

    protected override void Awake() => Stage.Current.Get<SheetStack>().Add(this);

    private void End(Action? reason)
    {
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        Owner.Get<Animator>()?.Play("Leave");
        StartRoutine(After(FadeSeconds, Owner.Destroy));
        reason?.Invoke();
        Closed?.Invoke();
    }

    private IEnumerator<Wait> EnterWhen(Func<bool> ready, float realSeconds)
    {
        var animator = Owner.Require<Animator>();
        var hidden = animator.States.Keys.First();
        for (var seen = 0f; seen < realSeconds;)
        {
            yield return Wait.Until(ready);
            animator.Play("Enter");
            for (var since = Time.RealSeconds; ready() && (seen = Time.RealSeconds - since) < realSeconds;)
            {
                yield return Wait.NextFrame;
            }

            if (seen < realSeconds)
            {
                animator.Play(hidden);
            }
        }

        Close();
    }

    private static IEnumerator<Wait> After(float realSeconds, Action action)
    {
        yield return Wait.RealSeconds(realSeconds);
        action();
    }
}
