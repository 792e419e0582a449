using Quillmere.Engine.Text;
using Quillmere.Game.UI.Dialogs;
using Quillmere.Game.UI.Localisation.Components;

namespace Quillmere.Game.Progression.Loading;

/// <summary>Tells the player that a room's file is damaged or missing, and which one, so that they play another room meanwhile.</summary>
public sealed class RoomUnusableDialog : Component
{
    private static string file = "";

    public LocalizeMe message = null!;

    public static void Show(string unusable)
    {
        file = unusable;
        UIManager.Show(DialogIDs.RoomUnusableDialog);
    }

    // A path reads left to right, with its own digits, in every language.
    protected override void OnEnable() => message.SetReplaceText(0, $"{Numerals.Isolate}{file}{Numerals.EndIsolate}");
}
