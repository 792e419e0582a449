using Quillmere.Tests.Progression;

namespace Quillmere.Tests.Menus;

/// <summary>A returning player at the main menu of a game with any number of rooms, R1 to Rn, each finished by a tap on its door.</summary>
public abstract class MenuTest : IDisposable
{
    protected static List<DialogIDs> Open => UIManager.instance.activeDialogs;
    protected static int Coins => EconomyManager.instance.inventory.coinsBalance;

    protected GameRun Run { get; private set; } = null!;

    public void Dispose()
    {
        Run?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The rooms before the active one, counted from 1, are completed.</summary>
    protected void Launch(int rooms = 4, int active = 1, Action? store = null, Func<int, string>? nameOf = null, int width = 1280)
    {
        var names = Enumerable.Range(1, rooms).Select(nameOf ?? (number => $"R{number}")).ToList();
        var model = Campaign.Options().Files;
        var files = new Dictionary<string, string>
        {
            ["settings/level-order.yaml"] = $"[{string.Join(", ", names.Select(name => $"rooms/{name}/level"))}]",
        };
        foreach (var name in names)
        {
            files[$"rooms/{name}/room.yaml"] = model["rooms/A/room.yaml"];
            files[$"rooms/{name}/level.yaml"] = model["rooms/A/level.yaml"].Replace("levelName: A", $"levelName: {name}");
        }

        Run = new GameRun(new RunOptions
        {
            Files = files,
            Size = (width, 720),
            BeforeLaunch = _ =>
            {
                Prefs.SetString("FirstEntryWentToGameplay", "aaaa");
                foreach (var (index, name) in names.Take(active).Index())
                {
                    Prefs.SetString($"LevelStateOffice01{name}", index + 1 == active ? "Active" : "Completed");
                }

                store?.Invoke();
            },
        });
        Settle();
    }

    /// <summary>Taps each in turn, and lets dialogs and loading come to rest after each.</summary>
    protected void Tap(params string[] paths)
    {
        foreach (var path in paths)
        {
            Run.Player.Tap(path);
            Settle();
        }
    }

    protected void Back()
    {
        Run.Player.Back();
        Settle();
    }

    protected void Settle()
    {
        Run.Wait(0.5f);
        Run.UntilPlayable();
        Run.Wait(0.4f);
    }

    protected void FinishRoom()
    {
        Run.Player.Tap("door");
        Run.Until(() => Open.Contains(DialogIDs.LevelDone), "the room is done");
        Settle();
    }

    protected bool Sees(string path) => Run.Find(path).ActiveInHierarchy;

    protected string TextOf(string path) => Run.Find(path).Require<Label>().Text;
}
