/*
 * Serves as an entry in AllBotsData's list; the empty defaults let FixAvatarLinks call Replace on
 * an Image_URL that was never set.
 */
namespace Quillmere.Game.LiveOps.Tables;

/// <summary>The made-up identity of an opponent.</summary>
public sealed class SingleBotData
{
    public string First_Name = "";
    public string Last_Name = "";
    public string Gender = "";
    public string Country = "";
    public string Ages = "";
    public string Image_URL = "";
}
