namespace Quillmere.Game.Shared.Sound;

/// <summary>Plays the fanfare of a finished room each time it is enabled.</summary>
public sealed class OpenDialogLevelDoneSound : Component
{
    protected override void OnEnable() => SoundManager.instance.IfExists()?.PlaySound(SoundItem.Level_Won_V1);
}
