using Quillmere.Game.Services.Analytics;

namespace Quillmere.Game.UI.Dialogs;

/// <summary>The switchboard of the interface: every dialog is shown and closed through its two events, and it knows which are open.</summary>
public sealed partial class UIManager : Component
{
    private const string FirstLaunchKey = "introShown";

    public static UIManager instance = null!;

    public readonly DialogEvent showDialog = new();
    public readonly DialogEvent closeDialog = new();

    /// <summary>Raised once a dialog shown is on <see cref="activeDialogs"/>, and once one closed is off it: what follows the dialogs, such as the bar and the banner, listens.</summary>
    public readonly DialogEvent openedDialog = new();
    public readonly DialogEvent closedDialog = new();
    public readonly ToggleTutorialEvent toggleTutorialEvent = new();

    /// <summary>The dialogs shown now, in the order in which they were shown.</summary>
    public readonly List<DialogIDs> activeDialogs = [];

    /// <summary>Takes touches away from the room while it is active.</summary>
    public SceneObject gameplayBlocker = null!;

    [NotAuthored] public bool firstTimeUser = true;
    [NotAuthored] public DialogIDs lastOpenedDialog;
    [NotAuthored] public DialogIDs lastClosedDialog;

    private readonly HashSet<DialogIDs> blockGameplayDialogs = [];
    private ButtonAction.ShopOpenedFrom shopOpenedFrom = ButtonAction.ShopOpenedFrom.MainMenu;
    private DialogIDs tempLastDialog = DialogIDs.MainMenu;

    /// <summary>Raises <see cref="showDialog"/> for each dialog in turn.</summary>
    public static void Show(params ReadOnlySpan<DialogIDs> dialogs)
    {
        foreach (var id in dialogs)
        {
            instance.showDialog.Invoke(id);
        }
    }

    /// <summary>Raises <see cref="closeDialog"/> for each dialog in turn.</summary>
    public static void Close(params ReadOnlySpan<DialogIDs> dialogs)
    {
        foreach (var id in dialogs)
        {
            instance.closeDialog.Invoke(id);
        }
    }

    public bool isFirstTimeUser() => firstTimeUser;

    /// <summary>The player is in the room with nothing over it.</summary>
    public bool IsInGamePlay() => activeDialogs is [DialogIDs.GamePlayMenu];

    public bool IsShopOpened() => activeDialogs.Contains(DialogIDs.MainShopDialog);

    public void OpenedDialog(DialogIDs id)
    {
        if (!activeDialogs.Contains(id))
        {
            activeDialogs.Add(id);
        }

        openedDialog.Invoke(id);
    }

    public void ClosedDialog(DialogIDs id)
    {
        activeDialogs.Remove(id);
        closedDialog.Invoke(id);
    }

    public void BlockGameplay(DialogIDs id)
    {
        blockGameplayDialogs.Add(id);
        gameplayBlocker.SetActive(true);
    }

    public void UnblockGameplay(DialogIDs id)
    {
        blockGameplayDialogs.Remove(id);
        if (blockGameplayDialogs.Count == 0)
        {
            UnblockGameplay();
        }
    }

    public void UnblockGameplay() => gameplayBlocker.SetActive(false);

    /// <summary>Lifts the blur if a dialog that has gone was the last one over the room. Dialogs bind it.</summary>
    public void RevealRoom()
    {
        if (IsInGamePlay() && !Constants.loadingActive && BlurRenderer.instance.IfExists() is { blurActive: true } blur)
        {
            blur.HideBlur();
        }
    }

    /// <summary>Remembers the way back from the shop.</summary>
    public void ShopIsOpening(ButtonAction.ShopOpenedFrom from) => (shopOpenedFrom, tempLastDialog) = (from, lastOpenedDialog);

    public void CloseShop()
    {
        Close(DialogIDs.MainShopDialog, DialogIDs.SkipsShopDialog, DialogIDs.HintsShopDialog, DialogIDs.CoinsShopDialog);
        Show(shopOpenedFrom switch
        {
            ButtonAction.ShopOpenedFrom.MainMenu => DialogIDs.MainMenu,
            ButtonAction.ShopOpenedFrom.GamePlay => DialogIDs.GamePlayMenu,
            ButtonAction.ShopOpenedFrom.LastOpenedDialog => tempLastDialog,
            _ => throw new ArgumentOutOfRangeException(nameof(shopOpenedFrom)),
        });
    }

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this, ref instance))
        {
            return;
        }

        closeDialog.AddListener(DialogClosed);
        showDialog.AddListener(DialogShown);
        firstTimeUser = !Prefs.HasKey(FirstLaunchKey);
        if (firstTimeUser)
        {
            EventLoggingController.instance.IfExists()?.Log000FirstTime();
            Prefs.SetString(FirstLaunchKey, FirstLaunchKey);
        }
    }

    private void DialogShown(DialogIDs id) => lastOpenedDialog = id;

    private void DialogClosed(DialogIDs id) => lastClosedDialog = id;

    /// <summary>A request to show or to close a dialog.</summary>
    public sealed class DialogEvent : Signal<DialogIDs>;

    /// <summary>The player switched the tutorial on or off.</summary>
    public sealed class ToggleTutorialEvent : Signal<bool>;
}
