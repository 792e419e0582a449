using Quillmere.Device.Sheets;

namespace Quillmere.Tools.Commands;

/// <summary>
/// A returning player's short session on a data folder of their own, by touches alone: a pack of coins, the wheel, the room that is next, and
/// the music switched over. It says "ready" once the game has settled and waits for a line before it plays, so that a test can read what was
/// stored and then end it at any moment. Having played it says "played" and what the player holds. Given another line it plays on for a few
/// seconds; given "quit" it closes the game, says "closed" and launches it again at the next line; given "race" it joins the Key Race, says
/// "joined" or what a toast said instead; given "buy" it plays on a few seconds and buys another pack, and says "bought" and what the player
/// holds, or what a toast said instead. After "race" or "buy" it takes the next line the same way. Then it says "kept", and waits for a last one.
/// A notice of the device's that it dismisses, it names on a line of its own, and so the wall before a room that cannot be downloaded for want of
/// space, and a toast that refused the pack or the wheel, on a line "toast".
/// </summary>
internal static class SessionCommand
{
    private const float Settle = 0.6f;
    private const float PlayOn = 3;

    private static readonly string[] Notices = ["CannotSaveSheet", "SettingsDamagedSheet"];

    // What leads on to the main menu; anything else is left by the back key. The live event is not joined, whose prize no one can foresee.
    private static readonly string[] WaysOn =
    [
        "finish_ad", "LevelDoneRoot/miss_out", "LevelDoneRoot/continue", "TutorialCompleteDialogRoot/collect", "collect",
    ];

    public static int Run(string folder, int seed, DateTimeOffset at)
    {
        using var run = new GameRun(new RunOptions
        {
            DataFolder = folder,
            Seed = seed,
            StartsAt = at,
            BeforeLaunch = _ => SkipTheLessons(),
        });
        ToTheMenu(run);
        Console.WriteLine("ready");
        if (Console.ReadLine() is null)
        {
            return 0;
        }

        SayIfToasted(BuyThePack(run));
        ToTheMenu(run);
        if (SpinTheWheelController.instance.wheelState == SpinTheWheelController.WheelState.FreeSpinAvailable)
        {
            SayIfToasted(SpinTheWheel(run));
            ToTheMenu(run);
        }

        Tap(run, "MainMenuRoot/play");
        if (ReachTheRoom(run))
        {
            PlayTheRoom(run);
            Tap(run, "settings_button", "SettingsDialogRoot/music");
            ToTheMenu(run, leaveTheRoom: false);
        }
        Console.WriteLine($"played {Holding()}");
        var next = Console.ReadLine();
        if (next is null)
        {
            return 0;
        }

        if (next == "quit")
        {
            QuitAndLaunchAgain(run);
        }
        else
        {
            for (; next is "race" or "buy"; next = Console.ReadLine())
            {
                if (next == "race")
                {
                    JoinTheRace(run);
                }
                else
                {
                    BuyAnotherPack(run);
                }
            }

            run.Wait(PlayOn);
            DismissNotices(run);
        }

        Console.WriteLine($"kept {Holding()}");
        Console.ReadLine();
        return 0;
    }

    private static string Holding()
    {
        var wallet = EconomyManager.instance.inventory;
        return $"{wallet.coinsBalance} {wallet.hintsBalance} {wallet.skipsBalance} music {(SoundManager.musicOn ? "on" : "off")}";
    }

    // Joining is what the player does at the race's button on the menu; whatever a toast then says is said too.
    private static void JoinTheRace(GameRun run)
    {
        Tap(run, "settings_button", "home");
        ToTheMenu(run);
        Tap(run, "race_button", "join");
        run.Wait(1);
        Console.WriteLine(ToastOn(run) is { } toast ? $"toast {toast}" : "joined");
        ToTheMenu(run);
    }

    // A few seconds on, in which a store that could not write tries again, the player buys a pack from the menu.
    private static void BuyAnotherPack(GameRun run)
    {
        run.Wait(PlayOn);
        ToTheMenu(run);
        Console.WriteLine(BuyThePack(run) is { } toast ? $"toast {toast}" : $"bought {Holding()}");
        ToTheMenu(run);
    }

    /// <summary>Buys the pack of 500 coins in the shop, and gives what a toast said instead, if the shop would not sell it.</summary>
    private static string? BuyThePack(GameRun run)
    {
        Tap(run, "Coins_balance", "money_pack_5");
        if (!run.Player.CanTouch("PurchaseSheet/confirm") && ToastOn(run) is { } toast)
        {
            return toast;
        }

        Tap(run, "PurchaseSheet/confirm");
        run.Until(() => UIManager.instance.activeDialogs.Contains(DialogIDs.SuccessfulPurchaseDialog), "the pack is received");
        Tap(run, "SuccessfulPurchaseDialogRoot/collect");
        return null;
    }

    /// <summary>Spins the wheel for free and collects its prize, or gives what a toast said instead.</summary>
    private static string? SpinTheWheel(GameRun run)
    {
        run.Until(() => ToastOn(run) is null, "the last toast has gone");
        Tap(run, "MainMenuRoot/wheel");
        if (!UIManager.instance.activeDialogs.Contains(DialogIDs.SpinTheWheelDialog) && ToastOn(run) is { } toast)
        {
            return toast;
        }

        run.Until(() => UIManager.instance.activeDialogs.Contains(DialogIDs.SpinCollectRewardDialog), "the wheel has stopped", seconds: 40);
        Tap(run, "SpinCollectRewardDialogRoot/collect");
        return null;
    }

    private static void SayIfToasted(string? toast)
    {
        if (toast is not null)
        {
            Console.WriteLine($"toast {toast}");
        }
    }

    private static string? ToastOn(GameRun run)
    {
        try
        {
            return run.Find("Toast/message") is { ActiveInHierarchy: true } message ? message.Require<Label>().Text : null;
        }
        catch (PlayException)
        {
            return null;
        }
    }

    // Between closing and launching, the test may change the data folder's disk.
    private static void QuitAndLaunchAgain(GameRun run)
    {
        run.Restart(change: options =>
        {
            Console.WriteLine("closed");
            Console.ReadLine();
            return options;
        });
        ToTheMenu(run);
    }

    private static bool DismissNotices(GameRun run)
    {
        var notice = Array.Find(Notices, name => run.Player.CanTouch($"{name}/ok"));
        if (notice is not null)
        {
            Console.WriteLine($"told {notice}");
            run.Player.Tap($"{notice}/ok");
            run.Wait(Settle);
        }

        return notice is not null;
    }

    // The player has been through the rooms that teach the game, whose lessons would stand in the way.
    private static void SkipTheLessons()
    {
        if (!Prefs.MarkOnce("FirstEntryWentToGameplay", "aaaa"))
        {
            return;
        }

        foreach (var room in (string[])[TutorialRooms.First, TutorialRooms.Second, TutorialRooms.Third, TutorialRooms.Last])
        {
            var level = Resources.Load<SingleLevel>($"rooms/{room}/level");
            Prefs.SetString($"LevelState{level.levelWorld}{room}", nameof(SingleLevel.LevelState.Completed));
        }

        Array.ForEach(TutorialKeys.All, key => Prefs.SetInt(key, 1));
        Prefs.SetString("introShown", "introShown");
    }

    // A room that has still to be downloaded cannot be fetched onto a disk that is full: the player is told so, and stays on the menu.
    private static bool ReachTheRoom(GameRun run)
    {
        static bool IsFull() => UIManager.instance.activeDialogs.Contains(DialogIDs.AdditionalContentClearSpaceDialog);
        run.Until(() => IsFull() || (!Constants.loadingActive && UIManager.instance.IsInGamePlay()), "the room can be played");
        if (!IsFull())
        {
            return true;
        }

        Console.WriteLine($"told {DialogIDs.AdditionalContentClearSpaceDialog}");
        ToTheMenu(run);
        return false;
    }

    private static void PlayTheRoom(GameRun run)
    {
        var room = LevelManager.instance.singleLevel!.levelName;
        var walkthrough = new Walkthrough(run, _ => { });
        walkthrough.Stepped += () =>
        {
            run.Wait(0.3f);
            DismissNotices(run);
        };
        walkthrough.Play(run.Stage.Content.Expand($"rooms/{room}/walk"));
        run.Until(() => UIManager.instance.activeDialogs.Contains(DialogIDs.LevelDone), $"{room} is done");
        run.Wait(3);
        ToTheMenu(run, leaveTheRoom: false);
    }

    private static void ToTheMenu(GameRun run, bool leaveTheRoom = true)
    {
        for (var turn = 0; turn < 60; turn++)
        {
            run.Wait(1);
            var covered = run.Stage.Get<SheetStack>().Top is not null;
            if (!covered && !Constants.loadingActive && (run.Player.CanTouch("MainMenuRoot/play") || (!leaveTheRoom && UIManager.instance.IsInGamePlay())))
            {
                return;
            }

            if (DismissNotices(run))
            {
                continue;
            }

            if (Array.Find(WaysOn, run.Player.CanTouch) is { } button)
            {
                run.Player.Tap(button);
            }
            else if (!Constants.loadingActive)
            {
                run.Player.Back();
            }
        }

        throw new PlayException($"never came to the menu; showing {string.Join(", ", UIManager.instance.activeDialogs)}");
    }

    private static void Tap(GameRun run, params string[] paths)
    {
        foreach (var path in paths)
        {
            DismissNotices(run);
            run.Player.Tap(path);
            run.Wait(Settle);
        }
    }
}
