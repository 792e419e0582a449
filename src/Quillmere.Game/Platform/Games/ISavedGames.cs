namespace Quillmere.Game.Platform.Games;

/// <summary>Saves that the games service keeps for the player, apart from any one installation.</summary>
public interface ISavedGames
{
    /// <summary>Lets the player choose. The result is a saved game's name, "" for a new one, and null if the picker was closed.</summary>
    Operation<string?> ShowPicker(string title, int maxShown, bool allowCreate, bool allowDelete);

    /// <summary>A name that is not in use opens an empty saved game.</summary>
    Operation<SavedGame> Open(string fileName, ConflictResolution resolution);

    Operation<byte[]> Read(SavedGame game);

    /// <summary>Stores the game with these particulars and bytes.</summary>
    Operation<SavedGame> Commit(SavedGame game, byte[] data);
}
