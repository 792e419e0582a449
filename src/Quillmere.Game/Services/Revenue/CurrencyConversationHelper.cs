using System.Text.Json;

namespace Quillmere.Game.Services.Revenue;

/// <summary>Converts prices to US dollars, by the table of rates that was stored when the first price of this run was asked for.</summary>
public static class CurrencyConversationHelper
{
    public const string isoCodeForUSD = "USD";
    public const string json_rates_key = "rates";
    public const string json_currency_prefs_key = nameof(json_currency_prefs_key);
    public const string jsonFileResourcePath = "CurrencyRates/currency_rates";

    private static Dictionary<string, float>? currencyConversationsDictionary;

    /// <summary>0 when the table lacks the currency, and where the result would not be a finite amount, which would spoil the stored totals for good.</summary>
    public static float ReturnPriceInUSDollars(string isoCode, float valueForConverting)
    {
        var rates = currencyConversationsDictionary ?? InitializeConversationDictionary();
        var dollars = rates.TryGetValue(isoCode, out var rate) && rates.TryGetValue(isoCodeForUSD, out var dollar)
            ? valueForConverting / rate * dollar
            : 0;
        return float.IsFinite(dollars) ? dollars : 0;
    }

    public static Dictionary<string, float> InitializeConversationDictionary() => currencyConversationsDictionary = Parse(GetJsonFromMemory());

    public static bool IsRateTable(string json) => Parse(json).GetValueOrDefault(isoCodeForUSD) > 0;

    public static string GetJsonFromMemory()
    {
        if (!Prefs.HasKey(json_currency_prefs_key))
        {
            StoreJsonInMemory(GetJsonFromResources());
        }

        return Prefs.GetString(json_currency_prefs_key);
    }

    public static void StoreJsonInMemory(string json)
    {
        Prefs.SetString(json_currency_prefs_key, json);
        Prefs.Save();
    }

    public static string GetJsonFromResources() => Stage.Current.Content.ReadText($"resources/{jsonFileResourcePath}.json");

    // A number too large for a float reads as infinity.
    private static bool IsRate(float rate) => float.IsFinite(rate) && rate > 0;

    private static Dictionary<string, float> Parse(string json)
    {
        try
        {
            var table = JsonSerializer.Deserialize(json, RatesJson.Default.DictionaryStringJsonElement);
            var rates = table?.TryGetValue(json_rates_key, out var found) == true ? found.Deserialize(RatesJson.Default.DictionaryStringSingle) ?? [] : [];
            return rates.Where(pair => IsRate(pair.Value)).ToDictionary();
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
