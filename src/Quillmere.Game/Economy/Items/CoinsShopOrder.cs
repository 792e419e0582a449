namespace Economy.Items;

/// <summary>The coin shop's entry in remote configuration. It holds nothing: the order lives with the shop's cards.</summary>
public sealed class CoinsShopOrder : Asset
{
    public string GetJson() => PlainJson.Write(this);

    public void LoadFromJson(string json) => PlainJson.Overwrite(json, this);
}
