using Quillmere.Game.LiveOps.Schedule;
using Quillmere.Game.LiveOps.Tables;

namespace Quillmere.Game.LiveOps.Leaderboard;

/// <summary>One of a leaderboard's fixed rows, filled anew each time that the table is shown.</summary>
public sealed class PlayerFieldLeaderBoard : LeaderboardRow
{
    /// <summary>Also asks for a picture that is not at hand; the table's last row starts the downloads.</summary>
    public void SetPlayerIcon(string url, string id, bool isBot, bool isPlayer, bool lastOne)
    {
        url = url is "" ? LeaderboardPerson.NoAvatar : url;
        SetPlayerIcon(url, id);
        if (LiveOpsController.instance.IfExists() is { } liveOps && !liveOps.IsIconReady(id))
        {
            liveOps.TryDownloadIcon(url, id, isBot, isPlayer, lastOne);
        }
    }
}
