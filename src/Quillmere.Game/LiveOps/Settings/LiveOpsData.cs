namespace Quillmere.Game.LiveOps.Settings;

/// <summary>The live event's settings, which remote configuration may overwrite.</summary>
public sealed class LiveOpsData : Asset
{
    public Field field = new();

    public string GetJson() => PlainJson.Write(field);

    public void LoadFromJson(string json)
    {
        SetUpJson();
        PlainJson.Overwrite(json, field);
        SetUpJson();
    }

    /// <summary>Logs the settings as remote configuration would hold them.</summary>
    public void SetUpJson() => Log.Info(GetJson());
}
