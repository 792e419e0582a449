using Quillmere.Game.LiveOps.Schedule;
using Quillmere.Game.LiveOps.Tables;

namespace Quillmere.Game.LiveOps.Backend;

public sealed partial class FirebaseCustomController
{
    /// <summary>The document of one entry of a table, as it is written when the entry enters it.</summary>
    public sealed record LOUser(string name, bool bot, int score, int moneySpent, bool finished, string avatarUrl, string timeEntered)
    {
        /// <summary>The entry, entering a table now.</summary>
        public static LOUser Entering(LeaderboardPerson person) =>
            new(person.displayName, person.isBot, person.statValue, 0, person.finished, person.avatarLocation, EventBlock.Format(Time.UtcNow));

        public (string, object)[] ToFields() =>
        [
            ("Name", name), ("Bot", bot), ("Score", score), ("MoneySpent", moneySpent), ("Finished", finished),
            ("AvatarUrl", avatarUrl), ("TimeEntered", timeEntered),
        ];
    }
}
