namespace Quillmere.Game.LiveOps.Tables;

/// <summary>The player's table as it was last read.</summary>
public sealed class LeaderboardPeopleSO : Asset
{
    public List<LeaderboardPerson> listOfPeople = [];

    public LeaderboardPerson? LocalPerson => listOfPeople.Find(person => person.isLocalPerson);
}
