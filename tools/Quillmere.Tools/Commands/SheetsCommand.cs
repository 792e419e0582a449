using System.Diagnostics;
using Quillmere.Desktop.Windowing;
using SkiaSharp;

namespace Quillmere.Tools.Commands;

/// <summary>
/// Draws contact sheets: every room at the narrowest, the usual and the widest screen shape, every puzzle in its close-up at the narrowest
/// and the usual, and every dialog in five languages of different scripts, so that one look over a few pictures finds what is cut, overlaps or
/// lies under the bar.
/// </summary>
internal static class SheetsCommand
{
    private const float Thumbnail = 0.5f;
    private const int Caption = 34;
    private const int Gap = 8;

    private static readonly (int Width, int Height) PageSize = (2000, 1700);

    private static readonly (string Name, WindowSize Size)[] Shapes = [("4x3", new(960, 720)), ("16x9", new(1280, 720)), ("21x9", new(1680, 720))];
    private static readonly string[] Languages = ["English", "German", "Russian", "Arabic", "Japanese"];

    public static int Run(string folder, string? jobs)
    {
        if (jobs is not null)
        {
            var subjects = Subject.All().ToDictionary(subject => subject.Name);
            return File.ReadAllLines(jobs).Select(Shot.Parse).Count(shot => !Take(subjects[shot.Subject], shot, folder)) == 0 ? 0 : 1;
        }

        var shots = Plan().ToList();
        var parts = Path.Combine(folder, "parts");
        Directory.CreateDirectory(parts);
        var workers = shots.Index().GroupBy(each => each.Index % Environment.ProcessorCount, each => each.Item).Select(share => Spawn(share, folder)).ToList();
        workers.ForEach(worker => worker.WaitForExit());
        foreach (var sheet in shots.GroupBy(shot => shot.Sheet))
        {
            Compose(sheet.Key, [.. sheet], folder);
        }

        Directory.Delete(parts, recursive: true);
        return workers.TrueForAll(worker => worker.ExitCode == 0) ? 0 : 1;
    }

    private static IEnumerable<Shot> Plan()
    {
        var subjects = Subject.All();
        var rooms = subjects.OfType<RoomSubject>().ToList();
        var puzzles = subjects.OfType<PuzzleSubject>().ToList();
        var dialogs = subjects.OfType<DialogSubject>().ToList();
        return
        [
            .. Shapes.SelectMany(shape => rooms.Select(room => new Shot($"rooms-{shape.Name}", room.Name, shape.Size, null))),
            .. Shapes.Take(2).SelectMany(shape => puzzles.Select(puzzle => new Shot($"puzzles-{shape.Name}", puzzle.Name, shape.Size, null))),
            .. Languages.SelectMany(language => dialogs.Select(dialog => new Shot($"dialogs-{language}", dialog.Name, WindowSize.Default, language))),
        ];
    }

    private static Process Spawn(IEnumerable<Shot> share, string folder)
    {
        var list = Path.Combine(folder, "parts", $"{Guid.NewGuid():N}.txt");
        File.WriteAllLines(list, share.Select(shot => shot.ToString()));
        return ThisProgram.Start("sheets", folder, "--jobs", list);
    }

    /// <summary>Opens the subject in a fresh game of the shot's shape, as a player launching in that window sees it, and keeps its thumbnail.</summary>
    private static bool Take(Subject subject, Shot shot, string folder)
    {
        try
        {
            using var run = subject.Open(new RunOptions
            {
                Size = (shot.Size.Width, shot.Size.Height),
                BeforeLaunch = launching => launching.Device.Settings["CurrentLanguage"] = shot.Language,
            });
            using var picture = run.TakePicture();
            using var thumbnail = picture.Resize(new SKImageInfo((int)(shot.Size.Width * Thumbnail), (int)(shot.Size.Height * Thumbnail)), new SKSamplingOptions(SKCubicResampler.Mitchell));
            using var png = thumbnail.Encode(SKEncodedImageFormat.Png, 100);
            Directory.CreateDirectory(Path.GetDirectoryName(PartFile(folder, shot))!);
            File.WriteAllBytes(PartFile(folder, shot), png.AsSpan());
            return true;
        }
        catch (Exception error) when (error is PlayException or ContentException)
        {
            Console.WriteLine($"FAIL {shot.Sheet} {shot.Subject}: {error.Message}");
            return false;
        }
    }

    private static string PartFile(string folder, Shot shot) =>
        Path.Combine(folder, "parts", shot.Sheet, $"{shot.Subject.Replace('/', '~')}.png");

    /// <summary>Lays the pictures of one sheet out in rows, each with its name under it, on pages small enough to be read at a glance.</summary>
    private static void Compose(string name, List<Shot> shots, string folder)
    {
        var (width, height) = ((int)(shots[0].Size.Width * Thumbnail), (int)(shots[0].Size.Height * Thumbnail));
        var (columns, rows) = (Math.Max(1, PageSize.Width / (width + Gap)), Math.Max(1, PageSize.Height / (height + Caption + Gap)));
        foreach (var (number, page) in shots.Chunk(columns * rows).Index())
        {
            using var sheet = new SKBitmap((columns * (width + Gap)) + Gap, (((page.Length + columns - 1) / columns) * (height + Caption + Gap)) + Gap);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(new SKColor(0x1a, 0x22, 0x30));
            foreach (var (index, shot) in page.Index())
            {
                Place(canvas, shot, folder, SKRect.Create(Gap + (index % columns * (width + Gap)), Gap + (index / columns * (height + Caption + Gap)), width, height));
            }

            using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, $"{name}-{number + 1}.png"), png.AsSpan());
        }
    }

    private static void Place(SKCanvas canvas, Shot shot, string folder, SKRect place)
    {
        using var font = new SKFont(SKTypeface.Default, 22);
        using var ink = new SKPaint { Color = new SKColor(0xff, 0xf6, 0xe0), IsAntialias = true };
        if (File.Exists(PartFile(folder, shot)))
        {
            using var picture = SKImage.FromEncodedData(PartFile(folder, shot));
            canvas.DrawImage(picture, place, new SKSamplingOptions(SKCubicResampler.Mitchell));
        }
        else
        {
            // A picture that could not be taken leaves a red gap; the command has said why.
            using var missing = new SKPaint { Color = new SKColor(0xb8, 0x48, 0x3c) };
            canvas.DrawRect(place, missing);
        }

        canvas.DrawText(shot.Subject, place.Left + 4, place.Bottom + 25, SKTextAlign.Left, font, ink);
    }

    /// <summary>One picture of a sheet: what is shown, at what size, in what language.</summary>
    private sealed record Shot(string Sheet, string Subject, WindowSize Size, string? Language)
    {
        public static Shot Parse(string line) =>
            line.Split('\t') is [var sheet, var subject, var size, var language]
                ? new(sheet, subject, WindowSize.Parse(size) ?? WindowSize.Default, language.Length == 0 ? null : language)
                : throw new FormatException($"not a shot: {line}");

        public override string ToString() => $"{Sheet}\t{Subject}\t{Size}\t{Language}";
    }
}
