namespace Economy;

/// <summary>Shows a balance in the label beside it, and counts up or down to each new value.</summary>
public sealed class TrackInventoryBalance : Component
{
    [Shorthand] public PurchasableItem.ItemType itemType;
    public string prefix = "";
    public string sufix = "";

    /// <summary>The least time between two counting steps.</summary>
    public float refreshTime = 0.01f;

    private int balance;
    private int newBalance;
    private float timeOfLastRefresh;

    public void SetText(string text) => Owner.Require<Label>().Text = prefix + text + sufix;

    protected override void OnEnable()
    {
        BalanceChanged();
        Show(newBalance);
        EconomyManager.refreshInventory.AddListener(BalanceChanged);
    }

    protected override void OnDisable() => EconomyManager.refreshInventory.RemoveListener(BalanceChanged);

    protected override void Update()
    {
        if (balance != newBalance && Time.Seconds - timeOfLastRefresh > refreshTime)
        {
            timeOfLastRefresh = Time.Seconds;
            var step = Math.Abs(newBalance - balance) switch { > 500 => 100, > 100 => 10, > 10 => 5, _ => 1 };
            Show(balance + step * Math.Sign(newBalance - balance));
        }
    }

    private void BalanceChanged() => newBalance = EconomyManager.instance.GetBalance(itemType);

    private void Show(int value)
    {
        balance = value;
        SetText(value.ToString());
    }
}
