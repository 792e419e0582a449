namespace Economy.Items;

/// <summary>Settings that remote configuration may overwrite, in memory, under their own key.</summary>
public abstract class RemoteAsset : Asset
{
    public string remoteConfigId = "";

    public string GetJson() => PlainJson.Write(this);

    /// <summary>Replaces the fields that the text names and keeps the others.</summary>
    public virtual void LoadFromJson(string json)
    {
        Log.Info($"Loading to :{remoteConfigId} \n{json}");
        PlainJson.Overwrite(json, this);
    }
}
