/*
 * Passes MoreGames straight on to gameDetails, which must be assigned beforehand.
 */
namespace Quillmere.Game.Menus;

/// <summary>Follows the last room.</summary>
public sealed class AllLevelsCompletedDialog : Component
{
    public GameDetails.GameDetails gameDetails = null!;

    public void MoreGames() => gameDetails.MoreGames();
}
