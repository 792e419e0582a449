namespace Quillmere.Game.UI.Dialogs;

/// <summary>Tells the device whether one of the game's dialogs is open: any but the room's heads-up display and the main menu, which have no title.</summary>
public sealed class GameScreen : IGameScreen
{
    public bool ShowsDialog => UIManager.instance.Exists() && UIManager.instance.activeDialogs.Exists(id => id is not (DialogIDs.GamePlayMenu or DialogIDs.MainMenu));
}
