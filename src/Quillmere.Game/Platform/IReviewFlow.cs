namespace Quillmere.Game.Platform;

/// <summary>The store's way of asking for a rating inside the game.</summary>
public interface IReviewFlow
{
    /// <summary>Answers with a ticket for <see cref="Launch"/>.</summary>
    Operation<object> Request();

    /// <summary>Ends when the card has gone, or at once if the store shows none. The game is not told what the player did.</summary>
    Operation Launch(object ticket);
}
