namespace Economy.Inventory;

/// <summary>The wallet. Every change is stored at once.</summary>
public sealed class UserInventory : Asset
{
    public const string Key = "LocalUserInventory";

    public int coinsBalance = 100;
    public int hintsBalance = 1;
    public int skipsBalance = 1;
    public bool adsAreRemoved;

    /// <summary>Spent before the paid hints.</summary>
    public int freeHintsBalance = 2;

    public string GetJson() => PlainJson.Write(this);

    public void LoadFromJson(string json) => PlainJson.Overwrite(json, this);

    public void SaveInventory() => Prefs.SetString(Key, GetJson());

    /// <summary>Takes the stored balances, if there are any.</summary>
    public void LoadStored() => LoadFromJson(Prefs.GetString(Key));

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

    private void Add(ref int balance, int n)
    {
        balance += n;
        SaveInventory();
    }

    private bool TryToSpend(ref int balance, int n)
    {
        if (balance < n)
        {
            return false;
        }

        Add(ref balance, -n);
        return true;
    }
}
