using Economy.Items;

namespace Economy;

/// <summary>Shows a balance in the label beside it, and counts up or down to each new value.</summary>
public sealed class TrackInventoryBalance : Component
{
    [Shorthand] public PurchasableItem.ItemType itemType;
    public string prefix = "";
    public string sufix = "";

    /// <summary>The least time between two counting steps.</summary>
    public float refreshTime = 0.01f;

    private int balance = -1;
    private int newBalance = -1;
    private float timeOfLastRefresh;

    // The next change is shown at once: the label never counts up to what it showed before it was hidden.
    private bool trackInstant;
    private bool animateBalance;

    public void SetText(string text) => Owner.Require<Label>().Text = prefix + text + sufix;

    /// <summary>Shows the balance and follows it; until the wallet exists, it looks again every tenth of a second.</summary>
    public void SetListener()
    {
        if (!EconomyManager.instance.Exists())
        {
            Invoke(nameof(SetListener), 0.1f);
            return;
        }

        BalanceChanged();
        EconomyManager.refreshInventory.AddListener(BalanceChanged);
    }

    public void BalanceChanged()
    {
        newBalance = EconomyManager.instance.GetBalance(itemType);
        if (trackInstant || balance == -1)
        {
            Show(newBalance);
        }
        else
        {
            animateBalance = true;
        }

        trackInstant = false;
    }

    protected override void OnEnable()
    {
        trackInstant = true;
        SetListener();
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(SetListener));
        EconomyManager.refreshInventory.RemoveListener(BalanceChanged);
    }

    protected override void Update()
    {
        if (!animateBalance || trackInstant)
        {
            return;
        }

        if (balance == newBalance)
        {
            animateBalance = false;
        }
        else if (Time.Seconds - timeOfLastRefresh > refreshTime)
        {
            timeOfLastRefresh = Time.Seconds;
            var step = Math.Abs(newBalance - balance) switch { > 500 => 100, > 100 => 10, > 10 => 5, _ => 1 };
            Show(balance + step * Math.Sign(newBalance - balance));
        }
    }

    private void Show(int value)
    {
        balance = value;
        SetText(value.ToString());
    }
}
