namespace Quillmere.Game.LiveOps.Tables;

/// <summary>One entry of a table: the player, another player or a generated opponent.</summary>
public sealed class LeaderboardPerson
{
    /// <summary>Stands in for the address of someone who has no picture.</summary>
    public const string NoAvatar = "localAvatar";

    public string displayName = "";
    public string avatarLocation = "";

    /// <summary>The id of the entry's document.</summary>
    public string playfabID = "";

    /// <summary>The points.</summary>
    public int statValue;

    public bool isLocalPerson;
    public bool isBot;
    public bool finished;

    /// <summary>Always nothing: no table counts what its people spent.</summary>
    public float moneySpent;

    /// <summary>Null if the document lacks a field.</summary>
    public static LeaderboardPerson? From(Document document) =>
        (document["Name"], document["Score"], document["Bot"], document["Finished"], document["AvatarUrl"])
            is (string name, long score, bool bot, bool finished, string avatar)
        ? new()
        {
            displayName = PlayerNames.Fit(name),
            avatarLocation = avatar,
            playfabID = document.Id,
            statValue = int.CreateSaturating(score),
            isLocalPerson = document.Id == Constants.GetMyID(),
            isBot = bot,
            finished = finished,
        }
        : null;
}
