namespace Quillmere.Game.LiveOps.Settings;

/// <summary>The live event's settings, which remote configuration may overwrite.</summary>
public sealed class LiveOpsData : Asset
{
    public Field field = new();

    public string GetJson() => PlainJson.Write(field);

    /// <summary>Replaces the settings that the text names. A text that would leave the race without sound rules changes nothing.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is not JSON, a value does not fit its field, or the result is unsound.</exception>
    public void LoadFromJson(string json)
    {
        SetUpJson();
        var before = GetJson();
        PlainJson.Overwrite(json, field);
        if (field.Flaw() is { } flaw)
        {
            PlainJson.Overwrite(before, field);
            throw new System.Text.Json.JsonException($"The live event's settings are unsound: {flaw}");
        }

        SetUpJson();
    }

    /// <summary>Logs the settings as remote configuration would hold them.</summary>
    public void SetUpJson() => Log.Info(GetJson());
}
