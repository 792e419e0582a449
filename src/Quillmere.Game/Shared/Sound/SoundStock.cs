using System.Text.RegularExpressions;

namespace Quillmere.Game.Shared.Sound;

/// <summary>
/// Labels the clips by their folder, and each effect and song also by the rooms whose content names it, so that a room pools
/// only the sounds it can play.
/// </summary>
public sealed partial class SoundStock(ContentLibrary content) : ILocationSource
{
    public const string InterfaceLabel = "UISounds";
    public const string EffectsLabel = "FXSounds";
    public const string MusicLabel = "Music";

    private static readonly (string Label, string Folder)[] Sets =
        [(InterfaceLabel, "interface"), (EffectsLabel, "effects"), (MusicLabel, "music")];

    // Only the last room's words are kept: a room's lookups come together, and its file may be long.
    private (string Room, HashSet<string> Words)? wordsOfLastRoom;

    /// <summary>The clips that carry every one of the labels: a set's label, or the name of a room.</summary>
    public IEnumerable<Location> Find(IReadOnlyList<string> labels)
    {
        var rooms = labels.Where(label => !Sets.Any(set => set.Label == label)).Select(WordsOfRoom).ToList();
        return from set in Sets
               where labels.Contains(set.Label)
               from name in ClipsIn(set.Folder)
               where rooms.TrueForAll(words => words.Contains(name))
               select new Location($"{set.Folder}/{name}");
    }

    /// <summary>What is wrong with a value that is a sound item without a clip; null for any other.</summary>
    public string? ObjectTo(Enum value) =>
        value is SoundItem && !Sets.Any(set => content.Contains($"{AudioClip.Folder}/{set.Folder}/{value}{AudioClip.Extension}"))
            ? ContentException.Unknown("clip", value.ToString(), Sets.SelectMany(set => ClipsIn(set.Folder))).Problem
            : null;

    [GeneratedRegex(@"\w+")]
    private static partial Regex WordPattern();

    private IEnumerable<string> ClipsIn(string folder) => content.Names($"{AudioClip.Folder}/{folder}", AudioClip.Extension);

    // Every word of the room's file and of the files it names, which is where its sounds are chosen. A room without content names nothing.
    private HashSet<string> WordsOfRoom(string room)
    {
        if (wordsOfLastRoom is not { } last || last.Room != room)
        {
            HashSet<string> words = [];
            Collect($"rooms/{room}/room", words, []);
            wordsOfLastRoom = last = (room, words);
        }

        return last.Words;
    }

    private void Collect(string file, HashSet<string> words, HashSet<string> files)
    {
        if (!files.Add(file) || !content.Contains(file + ".yaml"))
        {
            return;
        }

        foreach (var text in Texts(content.Expand(file)))
        {
            foreach (var word in WordPattern().Matches(text).Select(match => match.Value))
            {
                words.Add(word);
            }

            Collect(text, words, files);
        }
    }

    private static IEnumerable<string> Texts(Node node) => node switch
    {
        Word word => [word.Text],
        NodeList list => list.Items.SelectMany(Texts),
        NodeMap map => map.Entries.SelectMany(entry => Texts(entry.Value)),
        _ => [],
    };
}
