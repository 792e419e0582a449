namespace Quillmere.Game.Platform.Online;

/// <summary>
/// Small files from the internet, within limits of time and size. Only http and https addresses are fetched, so an address may come
/// from anyone.
/// </summary>
public interface IWeb
{
    /// <summary>What follows this in an address is a file of the publisher's, wherever the device is set to find those.</summary>
    const string Publisher = "https://quillmere.invalid/";

    Operation<string> GetText(string address);

    /// <summary>Fails, too, if the answer is no picture.</summary>
    Operation<Sprite> GetPicture(string address);
}
