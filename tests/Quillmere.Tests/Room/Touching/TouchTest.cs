/*
 * Gives touch tests one opened room and a running list of hub events. A test calls Open first,
 * with its own objects as YAML, then acts through Player or Queue and compares Heard with what it
 * expects. Until Open has run, Run is null and both shortcuts fail.
 */
namespace Quillmere.Tests.Room.Touching;

/// <summary>The game in a bare room that accepts "thing" on "right", with a note of all that its hub reports. Points are in the world.</summary>
public abstract class TouchTest : IDisposable
{
    private const string Objects = """
        - {use: kit/room, with: {art: rooms/study}}
        - {name: things, label: InteractableAssets, children: [use: things]}
        """;

    private const string Tasks = "- {use: kit/tasks/use, with: {item: thing, on: right}}";

    protected GameRun Run { get; private set; } = null!;
    protected Player Player => Run.Player;
    protected InputQueue Queue => Run.Stage.Get<InputQueue>();
    protected List<string> Heard { get; } = [];

    public void Dispose() => Run?.Dispose();

    protected static Vector2 At(float x, float y) => Player.OnScreen(new Vector2(x, y));

    /// <summary>
    /// Only x and y count, and the limit is a straight-line distance: being off by 0.015 on both
    /// axes gives about 0.021 and fails the default 0.02.
    /// </summary>
    protected static void AssertNear(float x, float y, Vector3 actual, float within = 0.02f) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), actual.XY()) <= within, $"{actual} is not at ({x}, {y})");

    protected void Open(string things = "{name: nothing}", bool touch = false)
    {
        // Objects pulls in "things" by name, and this in-memory file is what it finds.
        Run = GameRun.InFixtureRoom(Objects, Tasks, new RunOptions { Touch = touch, Files = { ["things.yaml"] = things } });
        var hub = InteractableObjectEvents.instance;
        Note("clicked", hub.interactableClicked);
        Note("selected", hub.interactableSelected);
        Note("deselected", hub.interactableDeselected);
        Note("shaken", hub.objectShaken);
        Note("dropped on", hub.interactableDroppedOn);
        Note("stays on", hub.interactableStayingInTime);
        Note("moves on", hub.interactableStayingOnMove);
    }

    private void Note(string what, Signal<InteractableObject> signal) =>
        signal.AddListener(each => Heard.Add($"{what} {each.GetInteractableName()}"));

    /// <summary>
    /// Notes the second object of the pair, not the first; with no target the entry ends after the
    /// space.
    /// </summary>
    private void Note(string what, Signal<InteractableObject, InteractableObject?> signal) =>
        signal.AddListener((_, target) => Heard.Add($"{what} {target?.GetInteractableName()}"));
}
