namespace Quillmere.Game.LiveOps.Tables;

/// <summary>The opponents' identities, in the shape of their JSON.</summary>
public sealed class AllBotsData
{
    public List<SingleBotData> listOfBots = [];
}
