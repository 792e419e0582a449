namespace Quillmere.Game.UI.Dialogs;

/// <summary>The settings that the menus and dialogs write for the rooms, the hints and the tutorial to read.</summary>
public static class MenuKeys
{
    /// <summary>0 once the main menu has been seen, 1 once play was pressed.</summary>
    public const string FirstPlay = "firstPlay";

    /// <summary>0 while a menu is open over which no hand may point, otherwise 1.</summary>
    public const string HandAllowed = "spinWheel";

    public const string GameRated = "GameRated";
}
