using Quillmere.Engine.Text;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.UI.Localisation.Components;

namespace Quillmere.Game.Progression.Loading;

/// <summary>Tells the player that a room's file is damaged or missing, and which one, so that they play another room meanwhile.</summary>
public sealed class RoomUnusableDialog : Component
{
    public LocalizeMe message = null!;

    // A path reads left to right, with its own digits, in every language.
    protected override void OnEnable() =>
        message.SetReplaceText(0, $"{Numerals.Isolate}{LevelManager.instance.IfExists()?.UnusableFile}{Numerals.EndIsolate}");
}
