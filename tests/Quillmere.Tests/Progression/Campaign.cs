/*
 * Supplies a small complete game to other tests: its files, its stored progress and short ways to
 * read its state. Options builds the files, Launch writes the progress before the game starts and
 * returns once it is playable, and the properties then read the live managers. Those properties
 * need a running game.
 */
namespace Quillmere.Tests.Progression;

/// <summary>The whole game with four small rooms, A to D, each finished by a tap on its door.</summary>
internal static class Campaign
{
    /// <summary>
    /// The name door ties this text to the task in the level file and to the taps in the tests, so
    /// all of them must change together.
    /// </summary>
    private const string Room = """
        - {name: wall, label: InteractableAssets, at: [0, 0, 5], BoxCollider: [26.88, 12.42], InteractableCollection: {interactableName: wall}, Background: {}}
        - {name: door, label: InteractableAssets, BoxCollider: [3, 6], InteractableCollection: {interactableName: door}, ClickEventObject: {}}
        """;

    public static LevelOrder Order => LevelOrder.instance;
    public static string Loaded => LevelManager.instance.singleLevel!.levelName;

    /// <summary>The playable list, as "A:Completed B:Active …".</summary>
    public static string States => string.Join(' ', Order.finalLevels.Select(level => $"{level.levelName}:{level.levelState}"));

    public static RunOptions Options(Action? store = null)
    {
        var files = new Dictionary<string, string> { ["settings/level-order.yaml"] = "[rooms/A/level, rooms/B/level, rooms/C/level, rooms/D/level]" };
        foreach (var name in "ABCD")
        {
            // The menu tests copy room A's two files for their own rooms and replace the exact
            // text "levelName: A", so that spelling must stay.
            files[$"rooms/{name}/room.yaml"] = Room;
            files[$"rooms/{name}/level.yaml"] = $$"""
                SingleLevel:
                  levelName: {{name}}
                  taskCollection: {tasks: {reactionID: Finish level, conditions: {conditionEvent: Clicked, interactableNames: door} } }
                """;
        }

        return new RunOptions { Files = files, BeforeLaunch = _ => store?.Invoke() };
    }

    /// <summary>Launches with the stored states of the first rooms.</summary>
    public static GameRun Launch(string states = "", Action? store = null)
    {
        var run = new GameRun(Options(() =>
        {
            // The states go in first, so the caller's own store action can overwrite them.
            Store(states);
            store?.Invoke();
        }));
        run.UntilPlayable();
        run.Wait(0.5f);
        return run;
    }

    public static void Store(string states)
    {
        // Pairing stops at the shorter side: "Completed Active" sets A and B and leaves C and D
        // without an entry, and an empty string stores nothing.
        foreach (var (name, state) in "ABCD".Zip(states.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
        {
            Prefs.SetString($"LevelStateOffice01{name}", state);
        }
    }

    public static void Raise(string reaction, ReactionObject.CompletionType type = ReactionObject.CompletionType.Normal) =>
        ReactionController.instance.InvokeReaction(reaction, type);

    /// <summary>The dialogs that are asked for from now on.</summary>
    public static List<DialogIDs> WatchShown()
    {
        var shown = new List<DialogIDs>();
        // The returned list keeps growing as dialogs are asked for, so a test can call this first
        // and look later.
        UIManager.instance.showDialog.AddListener(shown.Add);
        return shown;
    }
}
