using System.Buffers.Binary;
using NVorbis;

namespace Quillmere.Engine.Audio;

/// <summary>An Ogg Vorbis file under <c>sounds/</c>, named like <c>effects/key_click</c>. Only a sound card makes it decode.</summary>
public sealed class AudioClip : ILoadable<AudioClip>
{
    public const string Folder = "sounds";
    public const string Extension = ".ogg";

    private readonly ContentLibrary content;
    private readonly string path;
    private (int Rate, long Count)? format;
    private Operation<float[]>? decoding;

    private AudioClip(ContentLibrary content, string path) => (this.content, this.path) = (content, path);

    /// <summary>The file's name, without its folder.</summary>
    public string Name => field ??= Path.GetFileNameWithoutExtension(path);

    /// <summary>In seconds.</summary>
    public float Length => (float)Format.Count / Format.Rate;

    internal int Rate => Format.Rate;

    private (int Rate, long Count) Format => format ??= ReadFormat();

    public static AudioClip Load(ContentLibrary content, string name) => $"{Folder}/{name}{Extension}" is var path && content.Contains(path)
        ? new AudioClip(content, path)
        : throw ContentException.Unknown("sound", name, content.Names(Folder, Extension));

    /// <summary>The samples, in mono. Any thread may call this.</summary>
    public float[] Decode()
    {
        using var reader = new VorbisReader(new MemoryStream(ReadBytes()));
        var channels = reader.Channels;
        var samples = new float[reader.TotalSamples * channels];
        reader.ReadSamples(samples, 0, samples.Length);
        return channels == 1 ? samples : [.. samples.Chunk(channels).Select(frame => frame.Average())];
    }

    public override string ToString() => path;

    internal Operation<float[]> DecodeOnce() => decoding ??= Operation.InBackground(Decode);

    // The first page tells the rate and the last one the number of samples, so no decoder is needed.
    private (int, long) ReadFormat()
    {
        ReadOnlySpan<byte> bytes = ReadBytes();
        var header = bytes.IndexOf("\u0001vorbis"u8);
        var lastPage = bytes.LastIndexOf("OggS\0"u8);
        return header < 0 || lastPage < header || lastPage + 14 > bytes.Length
            ? throw new ContentException("this is no Ogg Vorbis file", path)
            : (BinaryPrimitives.ReadInt32LittleEndian(bytes[(header + 12)..]), BinaryPrimitives.ReadInt64LittleEndian(bytes[(lastPage + 6)..]));
    }

    private byte[] ReadBytes()
    {
        using var file = content.Open(path);
        using var bytes = new MemoryStream();
        file.CopyTo(bytes);
        return bytes.ToArray();
    }
}
