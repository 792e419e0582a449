/*
 * Starts oggenc, feeds it the samples as raw 16-bit numbers through its standard input, and waits
 * for it to write the file. A missing program and a failed run both surface as IOException, which
 * SoundStudio reports as a message.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Quillmere.Tools.Sounds;

/// <summary>Writes mono samples as an Ogg Vorbis file, through the oggenc program.</summary>
internal static class OggEncoder
{
    public static void Write(float[] samples, string path)
    {
        using Process encoder = Start(path);
        // Disposing the writer flushes it and closes the pipe. That tells oggenc that the input
        // has ended; without it the wait below would not return.
        using (var input = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            foreach (float sample in samples)
            {
                // Samples must lie between -1 and 1 to fit a short.
                input.Write((short)Math.Round(sample * short.MaxValue));
            }
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
        {
            throw new IOException($"oggenc could not write {path}");
        }
    }

    private static Process Start(string path)
    {
        // With a fixed serial number an unchanged recipe gives an unchanged file.
        string[] arguments =
            ["--quiet", "--raw", "--raw-chan=1", $"--raw-rate={Synthesiser.Rate}", "--quality=4", "--serial=1", "--output", path, "-"];
        try
        {
            return Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        }
        catch (Win32Exception)
        {
            throw new IOException("oggenc is missing: install the package vorbis-tools");
        }
    }
}
