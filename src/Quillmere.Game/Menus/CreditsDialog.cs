using Economy.Inventory;

namespace Quillmere.Game.Menus;

/// <summary>The credits. A secret sequence of taps on their emblems fills the wallet, if remote configuration allows it.</summary>
public sealed class CreditsDialog : Component
{
    private const int SequenceLength = 23;

    // One mask a button; bit p is set where press p of the sequence is that button.
    private static readonly int[] Masks = [0b000_1001_0010_0001_1000_1011, 0b010_0010_0001_1000_0101_0100, 0b101_0100_1100_0110_0010_0000];

    public UserInventory inventory = null!;

    private int code;

    public enum ButtonType
    {
        Button1,
        Button2,
        Button3,
    }

    public void ClickedButton1() => ClickedButton(ButtonType.Button1);

    public void ClickedButton2() => ClickedButton(ButtonType.Button2);

    public void ClickedButton3() => ClickedButton(ButtonType.Button3);

    public void ClickedButton(ButtonType button)
    {
        Log.Info($"Credits: {button} at {code}");
        code = (Masks[(int)button] & (1 << code)) != 0 ? code + 1 : 0;
        if (code == SequenceLength)
        {
            code = 0;
            Reward();
        }
    }

    public void Reward()
    {
        if (Constants.cheatEnabled)
        {
            inventory.AddCoins(50_000);
            inventory.AddHints(500);
            inventory.AddSkips(50);
        }
    }

    protected override void OnEnable() => code = 0;
}
