using Quillmere.Device.Sheets;

namespace Quillmere.Tests.Device;

/// <summary>The longer lines that the game and the device say in a toast fit its pill whole, in every language, and are not drawn too small to read.</summary>
public sealed class ToastTests
{
    private const float SmallestText = 36;

    private static readonly string[] Lines = ["shop.cannot_store", "device.cannot_store_race", "shop.no_video_toast", "games.unreachable"];

    [Fact]
    public void Every_language_says_the_toasts_lines_whole()
    {
        using var run = new GameRun();
        var faults = new List<string>();
        foreach (var language in Languages.Ids)
        {
            LanguageManager.instance!.SwitchToLanguage(language);
            foreach (var key in Lines)
            {
                run.Device.Activity.ToastMessage(Host.Get<IGameTexts>().Line(key));
                var message = run.Stage.FindAll<Sheet>().Last(sheet => sheet.IsOpen).Find("message");
                LayOut(message);
                var label = message.Require<Label>();
                if (label.Overflows || label.FittedSize < SmallestText)
                {
                    faults.Add($"{language} {key}: {label.FittedSize:0} units, {(label.Overflows ? "cut" : "whole")}");
                }
            }
        }

        Assert.Empty(faults);
    }

    // From the canvas down, as the toast is laid out when it first shows.
    private static void LayOut(SceneObject shown)
    {
        var around = new Stack<SceneObject>();
        for (var next = shown; next is not null; next = next.Parent)
        {
            around.Push(next);
        }

        while (around.TryPop(out var next))
        {
            next.Get<RectTransform>()?.ForceLayout();
        }
    }
}
