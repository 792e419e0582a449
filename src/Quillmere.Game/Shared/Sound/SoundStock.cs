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

    // The clips that each room's content names, once they have been picked out of it: a few names a room.
    private readonly Dictionary<string, HashSet<string>> clipsOfRooms = [];

    /// <summary>The clips that carry every one of the labels: a set's label, or the name of a room. Labels without a set's carry none.</summary>
    public IEnumerable<Location> Find(IReadOnlyList<string> labels)
    {
        var sets = Array.FindAll(Sets, set => labels.Contains(set.Label));
        if (sets.Length == 0)
        {
            return [];
        }

        var rooms = labels.Where(label => !Array.Exists(Sets, set => set.Label == label)).Select(ClipsOfRoom).ToList();
        return from set in sets
               from name in ClipsIn(set.Folder)
               where rooms.TrueForAll(clips => clips.Contains(name))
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

    // The clips that are words of the room's file or of the files it names, which is where its sounds are chosen. The file is
    // the one that the room is built from, read once for both. A room without content names nothing, and one whose bundle has
    // not come yet is asked again once it has.
    private HashSet<string> ClipsOfRoom(string room)
    {
        var file = $"rooms/{room}/room";
        if (clipsOfRooms.TryGetValue(room, out var clips) || !content.Contains(file + ".yaml"))
        {
            return clips ?? [];
        }

        clips = [];
        Collect(content.Load<Template>(file).Body, clips, [file]);
        clips.IntersectWith(Sets.SelectMany(set => ClipsIn(set.Folder)));
        return clipsOfRooms[room] = clips;
    }

    private void Collect(Node node, HashSet<string> words, HashSet<string> files)
    {
        foreach (var text in Texts(node))
        {
            foreach (var word in WordPattern().Matches(text).Select(match => match.Value))
            {
                words.Add(word);
            }

            // Content files lie in folders, so only a text with a slash can name one.
            if (text.Contains('/') && files.Add(text) && content.Contains(text + ".yaml"))
            {
                Collect(content.Expand(text), words, files);
            }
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
