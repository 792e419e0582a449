namespace Economy.Items;

/// <summary>Settings that remote configuration may overwrite, in memory, under their own key.</summary>
public abstract class RemoteAsset : Asset
{
    /// <summary>The longest that anything on offer may last, a year: its times are added to the calendar, which ends long before the largest numbers do.</summary>
    protected const double LongestHours = 24 * 365;

    public string remoteConfigId = "";

    public string GetJson() => PlainJson.Write(this);

    /// <summary>Replaces the fields that the text names and keeps the others. A text that would make the asset unsound changes nothing.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is not JSON, a value does not fit its field, or the result is unsound.</exception>
    public virtual void LoadFromJson(string json)
    {
        Log.Info($"Loading to :{remoteConfigId} \n{json}");
        var before = GetJson();
        PlainJson.Overwrite(json, this);
        if (Flaw() is { } flaw)
        {
            PlainJson.Overwrite(before, this);
            throw new System.Text.Json.JsonException($"{remoteConfigId}: {flaw}");
        }
    }

    /// <summary>What makes the values unfit for the game, if anything: a value from outside may be anything that parses.</summary>
    protected virtual string? Flaw() => null;
}
