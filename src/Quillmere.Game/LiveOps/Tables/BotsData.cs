namespace Quillmere.Game.LiveOps.Tables;

/// <summary>The identities from which a new table's opponents are drawn. Its methods are aids for authoring.</summary>
public sealed class BotsData : Asset
{
    public AllBotsData allBotsData = new();

    public void LoadJson(string json) => allBotsData = PlainJson.Read<AllBotsData>(json);

    public void SetUpJson() => Log.Info(PlainJson.Write(allBotsData));

    /// <summary>Asks for small pictures in place of large ones.</summary>
    public void FixAvatarLinks() => allBotsData.listOfBots.ForEach(bot => bot.Image_URL = bot.Image_URL.Replace("s1600", "s128"));
}
