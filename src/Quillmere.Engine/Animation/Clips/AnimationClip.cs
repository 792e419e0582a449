namespace Quillmere.Engine.Animation.Clips;

/// <summary>
/// Tracks of keys and timed calls. A file gives it in place or names another file; targets are looked for from the object that has
/// it.
/// </summary>
public class AnimationClip : IReadable<AnimationClip>
{
    /// <summary>In seconds: the time of the last key or call, unless the file gives a longer one.</summary>
    public float Length { get; set; }

    public bool Loop { get; set; }
    public List<ClipTrack> Tracks { get; } = [];
    public Dictionary<float, Signal> Events { get; set; } = [];

    public static AnimationClip Read(Node node, ValueReader reader) => Read<AnimationClip>(node, reader);

    /// <summary>Reads the settings into their members, and every other key as a track.</summary>
    private protected static T Read<T>(Node node, ValueReader reader, params string[] moreSettings) where T : AnimationClip, new()
    {
        var map = (node is Word file ? reader.Content.Expand(file.Text) : node).AsMap();
        var tracks = map.Without(["length", "loop", "events", "ease", .. moreSettings]);
        var ease = map["ease"] is { } named ? reader.Read<Ease>(named) : Ease.Linear;

        var clip = new T();
        reader.Fill(clip, map.Without(["ease", .. tracks.Keys]));
        clip.Tracks.AddRange(tracks.Entries.Select(track => ClipTrack.Read(track.Key, track.Value, ease, reader)));
        clip.Length = clip.Tracks.Select(track => track.Keys[^1].Time).Concat(clip.Events.Keys).Append(clip.Length).Max();
        return clip;
    }
}
