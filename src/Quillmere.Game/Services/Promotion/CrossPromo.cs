namespace Quillmere.Game.Services.Promotion;

/// <summary>Shows the maker's other games in the main menu.</summary>
public sealed class CrossPromo : Component
{
    private static string slotsJson = "";

    public static string GetCurrentCrossPromoJson() => slotsJson;

    public static void SetCurrentCrossPromoJson(string json) => slotsJson = json;

    public static CrossPromo? instance;

    public void ActivateCrossPromo() { }

    public void OnDisableMainMenu() { }
}
