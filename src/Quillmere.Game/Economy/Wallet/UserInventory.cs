using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmere.Game.LiveOps.Backend;
using Quillmere.Game.Services.Analytics;

namespace Economy.Inventory;

/// <summary>The wallet. Every change is stored at once.</summary>
public sealed class UserInventory : Asset
{
    public const string Key = "LocalUserInventory";

    /// <summary>More of anything than honest play can gather; twice it still fits an int, so a doubled reward cannot wrap.</summary>
    public const int Ceiling = 1_000_000_000;

    public int coinsBalance = 100;
    public int hintsBalance = 1;
    public int skipsBalance = 1;
    public bool adsAreRemoved;

    /// <summary>Spent before the paid hints.</summary>
    public int freeHintsBalance = 2;

    // Stored entries that could not be read, as they stood: they are written back unchanged, so that no save replaces a balance with a default.
    private readonly Dictionary<string, JsonNode?> unreadable = [];

    public string GetJson() => PlainJson.Write(this);

    public void LoadFromJson(string json) => PlainJson.Overwrite(json, this);

    public void SaveInventory()
    {
        if (unreadable.Count == 0)
        {
            Prefs.SetString(Key, GetJson());
            return;
        }

        var stored = JsonNode.Parse(GetJson())!.AsObject();
        foreach (var (name, value) in unreadable)
        {
            stored[name] = value?.DeepClone();
        }

        Prefs.SetString(Key, stored.ToJsonString());
    }

    /// <summary>Takes the stored balances, if there are any, entry by entry: one that cannot be read keeps its default and its stored text.</summary>
    public void LoadStored()
    {
        unreadable.Clear();
        var stored = Prefs.GetString(Key);
        if (string.IsNullOrWhiteSpace(stored))
        {
            return;
        }

        if (ParseObject(stored) is not { } entries)
        {
            Log.Error($"The stored wallet cannot be read and is kept as {Key}.damaged: {stored}");
            Prefs.SetString(Key + ".damaged", stored);
            return;
        }

        foreach (var (name, value) in entries)
        {
            if (!TryTakeBalance(name, value) && !TryTakeBalance(name, AsWholeNumber(value)))
            {
                Log.Error($"The wallet's {name} cannot be read, and is kept as it is: {value?.ToJsonString()}");
                unreadable[name] = value?.DeepClone();
            }
        }
    }

    /// <summary>Takes the stored balances; a new install gets the remote defaults.</summary>
    public void LoadInventory()
    {
        if (Prefs.HasKey(Key))
        {
            LoadStored();
            return;
        }

        LoadFromJson(FirebaseCustomController.instance.IfExists()?.userInventoryDefaultsJson ?? "");
        SaveInventory();
    }

    /// <summary>What makes remote defaults or a saved game's wallet unfit to play with.</summary>
    public string? Flaw() => new[] { coinsBalance, hintsBalance, skipsBalance, freeHintsBalance }.All(IsAmount)
        ? null
        : $"every balance must lie between 0 and {Ceiling}";

    /// <summary>Whether so much of something may be given, charged or held.</summary>
    public static bool IsAmount(int n) => n is >= 0 and <= Ceiling;

    public bool HasCoins(int n) => coinsBalance >= n;

    public bool HasHints(int n) => hintsBalance >= n;

    public bool HasSkips(int n) => skipsBalance >= n;

    public bool HasFreeHints(int n) => freeHintsBalance >= n;

    public void AddCoins(int n) => Add(ref coinsBalance, n);

    public void AddHints(int n) => Add(ref hintsBalance, n);

    public void AddSkips(int n) => Add(ref skipsBalance, n);

    public void AddFreeHints(int n) => Add(ref freeHintsBalance, n);

    public void RemoveAds()
    {
        adsAreRemoved = true;
        SaveInventory();
    }

    public bool TryToSpendCoins(int n, string onWhat)
    {
        if (HasCoins(n))
        {
            EventLoggingController.instance.IfExists()?.CoinsSpent(onWhat, n, coinsBalance);
        }

        return TryToSpend(ref coinsBalance, n);
    }

    public bool TryToSpendHints(int n) => TryToSpend(ref freeHintsBalance, n) || TryToSpend(ref hintsBalance, n);

    public bool TryToSpendSkips(int n) => TryToSpend(ref skipsBalance, n);

    private static JsonObject? ParseObject(string json)
    {
        try
        {
            return JsonNode.Parse(json) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A whole number written as a text or with a fraction of zero, as another version of a wallet might have stored it.</summary>
    private static JsonNode? AsWholeNumber(JsonNode? value) => value switch
    {
        JsonValue text when text.TryGetValue<string>(out var digits) && int.TryParse(digits, out var number) => JsonValue.Create(number),
        JsonValue real when real.TryGetValue<double>(out var number) && number == Math.Round(number) && Math.Abs(number) <= int.MaxValue => JsonValue.Create((int)number),
        _ => null,
    };

    // A balance out of range is taken as one that cannot be read, so that it neither plays nor is lost.
    private bool TryTakeBalance(string name, JsonNode? value)
    {
        var before = GetJson();
        if (value is null || !PlainJson.TryOverwrite(new JsonObject { [name] = value.DeepClone() }.ToJsonString(), this))
        {
            return false;
        }

        if (Flaw() is null)
        {
            return true;
        }

        PlainJson.Overwrite(before, this);
        return false;
    }

    // A balance that would pass the ceiling stops at it, so that it never wraps.
    private void Add(ref int balance, int n)
    {
        if (!IsAmount(n))
        {
            Log.Error($"{n} cannot be added to the wallet.");
            return;
        }

        balance = Math.Min(Ceiling, balance + n);
        SaveInventory();
    }

    private bool TryToSpend(ref int balance, int n)
    {
        if (n < 0 || balance < n)
        {
            return false;
        }

        balance -= n;
        SaveInventory();
        return true;
    }
}
