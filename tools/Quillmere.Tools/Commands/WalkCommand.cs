/*
 * Plays the trials of the chosen subjects and returns 0 only if none failed. Explicit names are
 * played in this process, one after another; "all" and "rooms" are split into such names for child
 * processes, which come back through Run on the first path. Walk stops at a subject's first
 * failing trial, whose exception Try has turned into the printed reason.
 */
using System.Diagnostics;
using Quillmere.Desktop.Windowing;

namespace Quillmere.Tools.Commands;

/// <summary>Plays walkthroughs and prints one line for each. A game is a process's only one, so "all", or "rooms", is shared out among several processes.</summary>
internal static class WalkCommand
{
    public static int Run(string[] names, string? shots, WindowSize size)
    {
        if (names is not (["all"] or ["rooms"]))
        {
            // ToList looks up the names before the first game opens; Count goes on to the
            // remaining subjects after a failure.
            return names.Select(Subject.Named).ToList().Count(subject => !Walk(subject, shots, size)) == 0 ? 0 : 1;
        }

        var all = Subject.All().Where(subject => subject.Trials.Any() && (names is ["all"] || subject is RoomSubject)).Select(subject => subject.Name).ToList();
        // Deals names out in turn: with 4 processors, the first worker gets subjects 0, 4, 8 and
        // so on.
        var workers = all.Index().GroupBy(each => each.Index % Environment.ProcessorCount, each => each.Item).Select(share => Spawn(share, shots, size)).ToList();
        workers.ForEach(worker => worker.WaitForExit());
        return workers.TrueForAll(worker => worker.ExitCode == 0) ? 0 : 1;
    }

    private static Process Spawn(IEnumerable<string> names, string? shots, WindowSize size) => ThisProgram.Start(
        ["walk", .. names, "--size", $"{size}", .. shots is null ? (string[])[] : ["--shots", shots]]);

    private static bool Walk(Subject subject, string? shots, WindowSize size)
    {
        // Picture names hold no trial name and count from 00 in each trial, so a second trial's
        // could overwrite the first's.
        var failure = subject.Trials.Any()
            ? subject.Trials.Select((trial, index) => Try(subject, trial, index == 0 ? shots : null, size)).FirstOrDefault(why => why is not null)
            : "it has no walkthrough";
        Console.WriteLine(failure is null ? $"ok {subject.Name}" : $"FAIL {subject.Name}: {failure}");
        return failure is null;
    }

    private static string? Try(Subject subject, Trial trial, string? shots, WindowSize size)
    {
        // Stays null if opening fails, which skips the "failed" picture and the disposal.
        GameRun? run = null;
        var count = 0;
        void TakePicture(string label)
        {
            if (shots is not null)
            {
                run?.SavePicture(Path.Combine(shots, $"{subject.Name}-{count++:00}-{label}.png"));
            }
        }

        try
        {
            run = subject.Open(trial.Prepare(new RunOptions { Seed = trial.Seed, Size = (size.Width, size.Height) }));
            TakePicture("start");
            trial.Play(run, TakePicture);
            return null;
        }
        catch (Exception error)
        {
            TakePicture("failed");
            return $"({trial.Name}) {(error is PlayException or ContentException ? error.Message : error)}";
        }
        finally
        {
            run?.Dispose();
        }
    }
}
