/*
 * Serves the game's requests for saved games from the profile folder. Each passes through Ask,
 * which does the work at the next step, or fails if the player is signed out or the service
 * unreachable. ShowPicker lists the games first, then leaves its answer to the picker.
 */
using Quillmere.Device.Games.Screens;

namespace Quillmere.Device.Games;

/// <summary>The profile's saved games. There is one copy of each, so no conflict ever needs resolving. The player is told how a save went.</summary>
public sealed class DesktopSavedGames(DesktopGames service, INativeActivity activity) : ISavedGames
{
    public Operation<string?> ShowPicker(string title, int maxShown, bool allowCreate, bool allowDelete)
    {
        // Separate from the listing's operation, since it completes only when the player has
        // answered the picker.
        var answer = new Operation<string?>();
        Ask(service.Folder.ListGames).Then(listing =>
        {
            if (listing.Error is { } error)
            {
                answer.Fail(error);
                return;
            }

            new SavedGamePicker(listing.Result!, maxShown, allowCreate, allowDelete ? Delete : null, answer.Complete).Show(title);
            TellOfDamage();
        });
        return answer;
    }

    // Over the picker, so that an empty list does not read as if there had never been a saved game.
    private void TellOfDamage()
    {
        // Taking the names also clears them, so the player is told of each set-aside file once.
        if (service.Folder.TakeSetAside() is [_, ..] aside)
        {
            var files = string.Join("\n", aside.Select(file => $"{Numerals.Isolate}{file}{Numerals.EndIsolate}"));
            Sheet.Open("saved-game-damaged").SetText("message", GamesText.Of("damaged").Replace("[file]", files, StringComparison.Ordinal)).CloseOn("ok");
        }
    }

    /// <summary>
    /// A name with no readable file gives a new, empty game instead of an error; Read likewise
    /// gives no bytes.
    /// </summary>
    public Operation<SavedGame> Open(string fileName, ConflictResolution resolution) =>
        Ask(() => service.Folder.ReadGame(fileName)?.Game ?? new SavedGame(fileName));

    public Operation<byte[]> Read(SavedGame game) => Ask(() => service.Folder.ReadGame(game.FileName)?.Data ?? []);

    public Operation<SavedGame> Commit(SavedGame game, byte[] data) => Ask(() =>
    {
        service.Folder.WriteGame(new StoredGame(game, Time.UtcNow, data));
        activity.ToastMessage(GamesText.Of("saved"));
        return game;
    });

    private Operation<StoredGame> Delete(StoredGame stored) => Ask(() =>
    {
        service.Folder.DeleteGame(stored.Game.FileName);
        return stored;
    });

    /// <summary>
    /// An exception thrown by the work fails the request too, so a file error shows the same
    /// "unreachable" toast as being offline. The toast is added here, before the caller can attach
    /// its own handler.
    /// </summary>
    private Operation<T> Ask<T>(Func<T> work)
    {
        var request = Operation.NextStep(() =>
            service.IsAuthenticated && service.IsReachable ? work() : throw new IOException("The games service cannot be reached."));
        request.Then(_ =>
        {
            if (!request.Succeeded)
            {
                activity.ToastMessage(GamesText.Of("unreachable"));
            }
        });
        return request;
    }
}
