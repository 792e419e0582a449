/*
 * Move draws one weighted action, carries it out and perhaps lets some time pass; the caller
 * repeats it as often as it likes. Every choice comes from the one seeded generator, so adding,
 * removing or reordering a draw changes all that follows for a given seed. Actions are written to
 * Moves before they are carried out, so the last entry tells what was under way when something
 * failed.
 */
namespace Quillmere.Tests.Whole;

/// <summary>Touches, presses keys and handles the window without a plan, and never waits until the game is ready for it.</summary>
internal sealed class RandomPlayer(GameRun run, int seed)
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (1920, 820), (800, 600), (1600, 900)];

    private readonly Random random = new(seed);

    /// <summary>What has been done, for the report of a failure.</summary>
    public List<string> Moves { get; } = [];

    public void Move()
    {
        // Each bound is cumulative: 38 in 100 are aimed taps, 38 taps anywhere, 12 drags, 6 back,
        // 3 resizes, 2 pauses and 1 a relaunch.
        Action move = random.Next(100) switch
        {
            < 38 => () => run.Player.Tap(Aimed("tap")),
            < 76 => () => run.Player.Tap(Anywhere("tap")),
            < 88 => Drag,
            < 94 => Back,
            < 97 => Resize,
            < 99 => Pause,
            _ => Relaunch,
        };
        move();
        run.Wait(random.Next(4) == 0 ? random.NextSingle() * 1.5f : 0);
        // A move such as back can make the game ask to quit; it is started again so that later
        // moves still have a running game.
        if (run.Stage.QuitRequested)
        {
            Relaunch();
        }
    }

    private void Drag()
    {
        run.Player.Press(Aimed("press"));
        run.Player.MoveTo(random.Next(2) == 0 ? Aimed("drag to") : Anywhere("drag to"), seconds: 0.15f);
        // One drag in eight is interrupted while the finger is still down, and the release comes
        // only afterwards.
        if (random.Next(8) == 0)
        {
            Pick<Action>([Back, Resize, Pause])();
        }

        run.Player.Release();
    }

    private void Back()
    {
        Moves.Add("back");
        run.Player.Back();
    }

    private void Resize()
    {
        var (width, height) = Pick(Sizes);
        Moves.Add($"resize to {width}x{height}");
        run.Stage.Resize(width, height);
        run.Step();
    }

    private void Pause()
    {
        Moves.Add("pause");
        run.Pause(Absence());
    }

    private void Relaunch()
    {
        Moves.Add("relaunch");
        run.Restart(Absence(), kill: random.Next(2) == 0);
        run.Wait(random.NextSingle() * 4);
    }

    /// <summary>
    /// Ranges from 2 seconds to 100,000, which is over 27 hours, so an absence can run past a day's
    /// end.
    /// </summary>
    private TimeSpan Absence() => TimeSpan.FromSeconds(Pick([2, 90, 4_000, 100_000]));

    private Vector2 Anywhere(string verb)
    {
        var point = Screen.SafeArea.Center + Screen.SafeArea.Size * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
        Moves.Add($"{verb} {point}");
        return point;
    }

    private Vector2 Aimed(string verb)
    {
        var targets = Owners<Button>().ToArray();
        // Buttons are the default; when the middle of the screen is open, two times in three the
        // objects of the room are chosen instead.
        if (random.Next(3) > 0 && Targets.IsOpen(Screen.SafeArea.Center))
        {
            targets = [.. Owners<Collider>(), .. Owners<InventoryObjectCollection>()];
        }

        random.Shuffle(targets);
        foreach (var target in targets)
        {
            // The targets are shuffled, so the first one that offers a touch point is a random
            // choice among those that can be reached.
            if (Targets.TouchPoint(target) is { } point)
            {
                Moves.Add($"{verb} {target.Parent?.Name}/{target.Name}");
                return point;
            }
        }

        return Anywhere(verb);
    }

    private IEnumerable<SceneObject> Owners<T>() where T : Component => run.Stage.FindAll<T>().Select(each => each.Owner);

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
