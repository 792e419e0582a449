namespace Quillmere.Game.LiveOps.Settings;

/// <summary>The list of live events. The first gives the rules.</summary>
public sealed class Field
{
    public List<LiveOpsField> liveOpsList = [];

    /// <summary>What makes the settings unfit for the race, if anything: a value from outside may be anything that parses.</summary>
    public string? Flaw() => liveOpsList.Count == 0 ? "no event is listed" : liveOpsList.Select(each => each.Flaw()).FirstOrDefault(flaw => flaw is not null);
}
