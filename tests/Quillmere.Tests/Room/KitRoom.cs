namespace Quillmere.Tests.Room;

/// <summary>Starts the game in a small room that is made of the kit.</summary>
internal static class KitRoom
{
    public static GameRun Open(string objects, string steps = "[]", RunOptions? options = null) =>
        GameRun.InFixtureRoom("- {use: kit/room, with: {art: rooms/study}}\n" + objects, steps, options);

    /// <summary>The reaction ids raised from now on; an undone one is marked with a minus.</summary>
    public static List<string> RecordReactions()
    {
        var raised = new List<string>();
        ReactionController.instance.hint.AddListener((id, type) => raised.Add(type == ReactionObject.CompletionType.Undone ? $"-{id}" : id));
        return raised;
    }

    public static List<string> BarItems() =>
    [
        .. AssetBar.instance.ContentObj.Children.Where(slot => slot.ActiveSelf)
            .Select(slot => slot.Get<InventoryObjectCollection>()?.interactableName).OfType<string>(),
    ];

    /// <summary>Taps each item and lets it land in the bar.</summary>
    public static void Collect(this GameRun run, params IEnumerable<string> items)
    {
        run.Player.Tap(items);
        run.Wait(1.5f);
    }

    /// <summary>Taps a trigger and lets its close-up grow.</summary>
    public static void LookAt(this GameRun run, string trigger)
    {
        run.Player.Tap(trigger);
        run.Wait(0.6f);
    }

    public static void RestartRoom(this GameRun run)
    {
        LevelOrder.instance.RestartLevel();
        run.UntilPlayable();
    }
}
