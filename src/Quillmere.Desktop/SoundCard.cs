/*
 * Opens an audio stream on the default output and lets SDL pull samples through it from a Mixdown.
 * The constructor makes that Mixdown the output of the stage's Speakers, and Feed, which SDL calls
 * on its audio thread, finds it again through a handle.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>Plays a stage's sound on the computer's default output.</summary>
public sealed unsafe class SoundCard : IDisposable
{
    private const int BlockLength = 512;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, since Dispose changes the handle and would otherwise act on a copy.
    /// </summary>
    private GCHandle<Mixdown> mixdown = new(new Mixdown());

    /// <summary>Connects to the stage. Where there is no device, the game runs silent.</summary>
    public SoundCard(Stage stage)
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = Mixdown.Rate };
        QuietSoundLibrary.Apply();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixdown>.ToIntPtr(mixdown));
        }

        // SDL opens the stream paused, so Feed supplies no sound until it is resumed.
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
        {
            stage.Get<Speakers>().Output = mixdown.Target;
        }
        else
        {
            Console.Error.WriteLine($"The game plays without sound: {SDL_GetError()}");
        }
    }

    public void Dispose()
    {
        if (stream is not null)
        {
            // Goes first, because Feed reaches the Mixdown through the handle freed below.
            SDL_DestroyAudioStream(stream);
        }

        mixdown.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint source, SDL_AudioStream* stream, int bytesNeeded, int bytesWanted)
    {
        var block = stackalloc float[BlockLength];
        // For example, 4800 bytes are 1200 floats, sent as blocks of 512, 512 and 176.
        for (var left = bytesNeeded / sizeof(float); left > 0; left -= BlockLength)
        {
            var count = Math.Min(left, BlockLength);
            GCHandle<Mixdown>.FromIntPtr(source).Target.Read(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
