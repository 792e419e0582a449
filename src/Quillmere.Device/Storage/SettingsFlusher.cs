using Quillmere.Game.Platform;

namespace Quillmere.Device.Storage;

/// <summary>Stores the settings at the end of each step that changed them, so that what one step did lasts as a whole or not at all.</summary>
internal sealed class SettingsFlusher : Subsystem
{
    protected override StepPhase Phase => StepPhase.Output;

    protected override void Step() => Prefs.Save();
}
