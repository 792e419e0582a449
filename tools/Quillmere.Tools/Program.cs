/*
 * Turns the program's arguments into one run of a content tool and its result into an exit code.
 * The argument and option objects come first because each has two uses: a command lists it as an
 * input, and the command's action passes the same object to the parse result to read the value.
 * The local function at the end joins those inputs and the action into a command. Actions run only
 * when the root command is invoked, so building the tree does no tool's work.
 */
using System.CommandLine;
using Quillmere.Desktop.Windowing;
using Quillmere.Device;
using Quillmere.Tools.Benchmarks;
using Quillmere.Tools.Commands;
using Quillmere.Tools.Sounds;

var name = new Argument<string>("name") { Description = "A room, puzzle or dialog; 'list' prints them." };
var names = new Argument<string[]>("names") { Description = "Rooms and puzzles, 'rooms' for every room, or 'all'.", Arity = ArgumentArity.OneOrMore };
var clips = new Argument<string[]>("clips") { Description = "The clips to make; all when none is named." };
var picture = new Argument<string>("file") { Description = "The PNG file to write." };
// A second argument, used by the sheets command, is also called "folder"; values are looked up by
// object, so each action must read the one its own command lists.
var folder = new Argument<string>("folder") { Description = "The folder to write, for a web server to serve." };
var shots = new Option<string>("--shots") { Description = "A folder for pictures of the play.", HelpName = "DIR" };
var size = WindowSize.Option();
var language = new Option<string>("--language") { Description = "A language such as German.", HelpName = "ID" };
var sheetFolder = new Argument<string>("folder") { Description = "The folder to write the sheets into." };
var jobs = new Option<string>("--jobs") { Description = "A list of pictures for one worker to take.", Hidden = true };
// Checked first by the bench action: when it is set, the other three bench options are not read.
var engine = new Option<bool>("--engine") { Description = "Measure the engine alone, on a scene of 2,000 objects." };
var memory = new Option<bool>("--memory") { Description = "Measure only the launch and the memory over many room loads." };
// Three cases reach the benchmark: no option gives null, a bare "--rest" gives an empty list that
// stands for every room, and "--rest a b" gives those two names. Hence the action tests GetResult
// for null before it reads the value.
var rest = new Option<string[]>("--rest")
{
    Description = "Measure only the rooms named, or every room, left alone: the processor's share, the pixels drawn and the bytes allocated in a frame.",
    Arity = ArgumentArity.ZeroOrMore,
    AllowMultipleArgumentsPerToken = true,
    HelpName = "ROOM",
};
var closeUps = new Option<string[]>("--close-ups")
{
    Description = "Measure only the worst frame of the rooms named, or of every room, in its load and its close-ups, and then of the dialogs.",
    Arity = ArgumentArity.ZeroOrMore,
    AllowMultipleArgumentsPerToken = true,
    HelpName = "ROOM",
};
var data = new Argument<string>("data") { Description = "The data folder of the player." };
// RunOptions.Seed has its own literal 1, so the two defaults agree only while both are changed
// together.
var seed = new Option<int>("--seed") { Description = "The seed of the game's random source.", DefaultValueFactory = _ => 1 };
var at = new Option<DateTimeOffset>("--at") { Description = "The moment at which the game's clock starts.", DefaultValueFactory = _ => new StageOptions().StartsAt };

// The symbols after each action must include those the action reads. The order of arguments there
// is their order on the command line: shot takes the name, then the file.
var tools = new RootCommand("The content tools of Vantrell: Quillmere.")
{
    Command("check", "Load every content file and report its mistakes.", _ => new CheckCommand().Run()),
    Command("list", "Print every room, puzzle and dialog.", _ => SubjectCommands.List()),
    Command(
        "walk", "Play walkthroughs without a window.",
        given => WalkCommand.Run(given.GetRequiredValue(names), given.GetValue(shots), given.GetValue(size)), names, shots, size),
    Command(
        "shot", "Take a picture of a room, puzzle or dialog.",
        given => SubjectCommands.Shot(given.GetRequiredValue(name), given.GetRequiredValue(picture), given.GetValue(size), given.GetValue(language)),
        name, picture, size, language),
    Command(
        "sheets", "Draw every room at 4:3, 16:9 and 21:9, every puzzle in its close-up at 4:3 and 16:9, and every dialog in five languages, onto contact sheets.",
        given => SheetsCommand.Run(given.GetRequiredValue(sheetFolder), given.GetValue(jobs)), sheetFolder, jobs),
    Command(
        "try", "Open a room, puzzle or dialog in the window, on fresh data.",
        given => SubjectCommands.Try(given.GetRequiredValue(name), given.GetValue(size), given.GetValue(language)), name, size, language),
    Command("avatars", "Make the opponents' pictures among the publisher's files.", _ => AvatarsCommand.Run()),
    Command("pack", "Pack the rooms that are not built in, with their catalogue.", given => PackCommand.Run(given.GetRequiredValue(folder)), folder),
    Command(
        "bench", "Measure the game's speed in a window.",
        given => given.GetValue(engine) ? EngineBench.Run() : GameBench.Run(new GameBench.Choice(
            given.GetResult(rest) is null ? null : given.GetValue(rest) ?? [],
            given.GetResult(closeUps) is null ? null : given.GetValue(closeUps) ?? [],
            given.GetValue(memory))),
        engine, rest, closeUps, memory),
    Command(
        "session", "Play a returning player's short session on a data folder: a pack of coins, the wheel and the next room.",
        given => SessionCommand.Run(given.GetRequiredValue(data), given.GetValue(seed), given.GetValue(at)), data, seed, at),
    Command(
        "sounds", "Make the Ogg files from their recipes.",
        given => SoundStudio.Make(Path.Combine(GameContent.Folder, "sounds"), given.GetValue(clips) ?? []), clips),
};

try
{
    // With the library's own handler left on, exceptions would be caught inside Invoke and never
    // reach the filter below. An exception outside that filter ends the program with its stack
    // trace.
    return tools.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is ContentException or PlayException or DeviceException or FormatException or IOException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

static Command Command(string name, string description, Func<ParseResult, int> action, params Symbol[] inputs)
{
    var command = new Command(name, description);
    // Add has separate overloads for arguments and options, so the mixed list is split by type;
    // OfType keeps the order, and with it each argument's position.
    inputs.OfType<Argument>().ToList().ForEach(command.Add);
    inputs.OfType<Option>().ToList().ForEach(command.Add);
    // The number that the action returns becomes the exit code.
    command.SetAction(action);
    return command;
}
