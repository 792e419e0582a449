namespace Quillmere.Game.Shared.Sound;

/// <summary>Labels the clips by their folder. Every room gets all effects and all music, since a clip costs nothing until it plays.</summary>
public sealed class SoundStock(ContentLibrary content) : ILocationSource
{
    public const string InterfaceLabel = "UISounds";
    public const string EffectsLabel = "FXSounds";
    public const string MusicLabel = "Music";

    private static readonly (string Label, string Folder)[] Sets =
        [(InterfaceLabel, "interface"), (EffectsLabel, "effects"), (MusicLabel, "music")];

    public IEnumerable<Location> Find(IReadOnlyList<string> labels) =>
        from set in Sets
        where labels.Contains(set.Label)
        from name in ClipsIn(set.Folder)
        select new Location($"{set.Folder}/{name}");

    /// <summary>What is wrong with a value that is a sound item without a clip; null for any other.</summary>
    public string? ObjectTo(Enum value) =>
        value is SoundItem && !Sets.Any(set => content.Contains($"{AudioClip.Folder}/{set.Folder}/{value}{AudioClip.Extension}"))
            ? ContentException.Unknown("clip", value.ToString(), Sets.SelectMany(set => ClipsIn(set.Folder))).Problem
            : null;

    private IEnumerable<string> ClipsIn(string folder) => content.Names($"{AudioClip.Folder}/{folder}", AudioClip.Extension);
}
