namespace Quillmere.Game.LiveOps.Settings;

/// <summary>The list of live events. The first gives the rules.</summary>
public sealed class Field
{
    public List<LiveOpsField> liveOpsList = [];
}
