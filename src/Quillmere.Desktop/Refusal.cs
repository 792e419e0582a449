using System.Globalization;
using Quillmere.Desktop.Windowing;
using Quillmere.Device;
using Quillmere.Device.Sheets;
using Quillmere.Game.UI.Localisation;

namespace Quillmere.Desktop;

/// <summary>
/// Tells the player, in a small window of the game's own look and in the system's language, why the game did not start, what to do about it,
/// and which file it is. The terminal gets the developer's line as well.
/// </summary>
public static class Refusal
{
    private static readonly WindowSize Size = new(1024, 600);

    /// <summary>The window waits for the player's OK; with no display to show it on, the terminal's line is all there is.</summary>
    public static void Show(DeviceException refusal)
    {
        if (refusal.Advice is null || !HasDisplay())
        {
            return;
        }

        var content = GameContent.Open();
        var language = LanguageManager.GetLanguageFromDevice(new SystemLocale(CultureInfo.CurrentUICulture.Name).Language);
        try
        {
            using var stage = new Stage(new StageOptions { Seed = Random.Shared.Next(), Calendar = TimeProvider.System, Content = content });
            var (title, text) = Texts(content, language, refusal);

            // The window's own title is the game's name, in Latin letters: under X11 the window library names a window only in bytes read as
            // Latin-1, so other scripts come out garbled there. The plate inside says what happened in the player's language.
            using var window = new GameWindow(stage, Size);
            SceneLoader.LoadNow("scenes/refusal");
            Fill(stage.FindAll<Sheet>().Single(), content, language, title, text);
            window.Run();
        }
        catch (DeviceException error)
        {
            Console.Error.WriteLine($"No window could tell the player so: {error.Message}");
        }
    }

    /// <summary>The window's title and its words in a language, with the file named.</summary>
    public static (string Title, string Text) Texts(ContentLibrary content, string language, DeviceException refusal)
    {
        var lines = Lines(content, language);

        // The path keeps its own direction and digits among words written from the right, as in the game's dialogs.
        var file = $"{Numerals.Isolate}{refusal.File}{Numerals.EndIsolate}";
        return (lines("launch.title"), lines(refusal.Advice!).Replace("[file]", file, StringComparison.Ordinal));
    }

    private static Func<string, string> Lines(ContentLibrary content, string language)
    {
        var catalog = TextCatalog.Of(content);
        var lines = LanguageFile.Read(catalog.Resource(ScriptableTextContainer.pathToLocalizationFile + language));
        return key => lines[catalog.Line(key).numberInXML];
    }

    private static void Fill(Sheet sheet, ContentLibrary content, string language, string title, string text)
    {
        var isArabic = language == Languages.Arabic;
        sheet.SetText("heading", title).SetText("advice", text).SetText("caption", Lines(content, language)("common.ok"));
        var font = Resources.Load<Font>(FontOf(content, language));
        foreach (var label in sheet.Owner.GetAllInChildren<Label>())
        {
            label.Font = font;
            label.Text = isArabic ? ArabicText.Shape(label.Text) : label.Text;
        }

        sheet.CloseOn("ok", Stage.Current.Quit);
        sheet.Dismissed += Stage.Current.Quit;
        sheet.Owner.Add<EnterCloses>();
    }

    // The fonts of the scripts that need their own are named after the language; the others share the standard one.
    private static string FontOf(ContentLibrary content, string language) =>
        content.Contains($"settings/fonts/{language}.yaml") ? $"settings/fonts/{language}" : "settings/fonts/Standard";

    // Asked of the system before the window library, which would otherwise say so on the terminal in lines of its own.
    private static bool HasDisplay() => !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Enter closes the window, as its button does; Escape dismisses the sheet.</summary>
    private sealed class EnterCloses : Component
    {
        protected override void Update()
        {
            if (Keyboard.Take(Key.Enter))
            {
                Stage.Current.Quit();
            }
        }
    }
}
