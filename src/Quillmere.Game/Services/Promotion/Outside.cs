using Ads;

namespace Quillmere.Game.Services.Promotion;

/// <summary>Sends the player out of the game, to a web page or the store.</summary>
public static class Outside
{
    public static string StorePageOf(string package) => $"{Host.Get<IAppConfig>().StorePage}?id={Uri.EscapeDataString(package)}";

    /// <summary>A player whom the game itself sent away is not greeted with an ad.</summary>
    public static void ExpectReturn() => AppOpenController.skipNextAppOpenOnResume = true;

    public static void Open(string address)
    {
        ExpectReturn();
        Host.Get<INativeActivity>().OpenAddress(address);
    }
}
