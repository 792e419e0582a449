/*
 * Turns the command line into a played game and an exit code: 0 after a normal end, 1 for a
 * failure, 2 for bad usage. Main parses the options and hands them to Play, which builds the
 * stage, opens the game on it and runs its window. A device or content exception on the way
 * becomes a line on the error stream, and a device exception also goes to Refusal.
 */
using System.CommandLine;
using Quillmere.Desktop.Windowing;
using Quillmere.Device;
using Quillmere.Device.Storage;
using Quillmere.Game.Platform;

namespace Quillmere.Desktop;

/// <summary>Reads the command line, puts the game, the device and the window together, and plays.</summary>
internal static class Program
{
    private const int Failure = 1;
    private const int BadUsage = 2;

    private static int Main(string[] arguments)
    {
        NativeHeap.KeepFreedMemory();
        SceneRenderer.WarmUp();
        var data = new Option<string>("--data") { Description = "The folder for settings and saves.", HelpName = "DIR" };
        var size = WindowSize.Option();
        var room = new Option<string>("--room") { Description = "Go straight into this room.", HelpName = "NAME" };
        var touch = new Option<bool>("--touch") { Description = "Play with the touch controller in place of the mouse controller." };
        var command = new RootCommand(GameWindow.Title) { data, size, room, touch };
        command.SetAction(given => Play(
            given.GetValue(data) ?? DataFolder.DefaultPath,
            given.GetValue(size),
            new LaunchOptions(given.GetValue(room), given.GetValue(touch))));

        var parsed = command.Parse(arguments);
        // Only the first parse error is reported; otherwise Invoke runs the chosen action, and
        // what Play returns becomes the exit code.
        return parsed.Errors is [var error, ..] ? Refuse($"{error.Message} See --help.", BadUsage) : parsed.Invoke();
    }

    private static int Play(string dataFolder, WindowSize size, LaunchOptions launch)
    {
        try
        {
            using var stage = new Stage(new StageOptions
            {
                Seed = Random.Shared.Next(),
                Calendar = TimeProvider.System,
                UseThreads = true,
                Content = GameContent.Open(),
            });
            // Comes before the window opens, so a mistyped room ends in a line on the terminal and
            // exit code 1.
            CheckRoom(launch.Room, stage.Content);
            using var game = LaunchedGame.Open(stage, dataFolder, size, launch);
            game.Window.Run();
            return stage.HasFailed ? Failure : 0;
        }
        catch (DeviceException error)
        {
            // Whatever the try block had opened is disposed of by now, the game before its stage,
            // so Refusal can start a window of its own.
            Refuse(error.Message, Failure);
            Refusal.Show(error);
            return Failure;
        }
        catch (ContentException error)
        {
            return Refuse(error.Message, Failure);
        }
    }

    private static void CheckRoom(string? room, ContentLibrary content)
    {
        var rooms = content.Names("rooms", "/level.yaml");
        // Without --room the name is null and passes.
        if (room is not null && !rooms.Contains(room))
        {
            throw ContentException.Unknown("room", room, rooms);
        }
    }

    private static int Refuse(string message, int exitCode)
    {
        Console.Error.WriteLine(message);
        return exitCode;
    }
}
