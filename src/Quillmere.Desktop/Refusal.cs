using System.Globalization;
using System.Text;
using Quillmere.Device;
using Quillmere.Game.UI.Localisation;
using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>
/// Tells the player, in a small window of its own and in the system's language, why the game did not start, what to do about it, and which file
/// it is. The terminal gets the developer's line as well.
/// </summary>
public static unsafe class Refusal
{
    private const int LineLength = 64;

    /// <summary>The window waits for the player's OK; with no display to show it on, the terminal's line is all there is.</summary>
    public static void Show(DeviceException refusal)
    {
        if (refusal.Advice is null || !HasDisplay())
        {
            return;
        }

        var content = GameContent.Open();
        var language = LanguageManager.GetLanguageFromDevice(new SystemLocale(CultureInfo.CurrentUICulture.Name).Language);
        var (title, text) = Texts(content, language, refusal);
        text = Wrapped(text);
        if (!IsLatin(title + text))
        {
            // Where the system has no box of its own, the plain one draws only Latin letters: the English words then still show.
            var (englishTitle, english) = Texts(content, "English", refusal);
            (title, text) = ($"{title} / {englishTitle}", $"{text}\n\n{Wrapped(english)}");
        }

        fixed (byte* titleBytes = Encoding.UTF8.GetBytes(title + '\0'))
        fixed (byte* textBytes = Encoding.UTF8.GetBytes(text + '\0'))
        {
            if (!SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, titleBytes, textBytes, null))
            {
                Console.Error.WriteLine($"No window could tell the player so: {SDL_GetError()}");
            }
        }
    }

    /// <summary>The window's title and its words in a language, with the file named.</summary>
    public static (string Title, string Text) Texts(ContentLibrary content, string language, DeviceException refusal)
    {
        var catalog = TextCatalog.Of(content);
        var lines = LanguageFile.Read(catalog.Resource(ScriptableTextContainer.pathToLocalizationFile + language));
        string In(string key) => lines[catalog.Line(key).numberInXML];
        return (In("launch.title"), In(refusal.Advice!).Replace("[file]", refusal.File, StringComparison.Ordinal));
    }

    // Asked of the system before the window library, which would otherwise say so on the terminal in lines of its own.
    private static bool HasDisplay() => !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static bool IsLatin(string text) => text.All(static letter => letter <= '\u024f' || char.IsWhiteSpace(letter) || char.IsPunctuation(letter));

    // The window does not wrap its text, and a line as long as the whole message would run past the screen.
    private static string Wrapped(string text)
    {
        var lines = new List<string>();
        foreach (var word in text.Split(' '))
        {
            if (lines.Count > 0 && lines[^1].Length + word.Length < LineLength)
            {
                lines[^1] += $" {word}";
            }
            else
            {
                lines.Add(word);
            }
        }

        return string.Join('\n', lines);
    }
}
