/*
 * Turns a click on the Button beside it into requests to UIManager, whose events the dialogs
 * listen to. A click records the way back if it opens the shop, plays the sound for buttonType,
 * and then raises the close requests before the show requests. It listens to the button only while
 * enabled.
 */
namespace Quillmere.Game.UI.Dialogs;

/// <summary>Makes the button beside it play a click sound, close some dialogs and open others.</summary>
public sealed class ButtonAction : Component
{
    public DialogIDs[] openDialogs = [];
    public DialogIDs[] closeDialogs = [];
    public bool opensShop;
    public ShopOpenedFrom shopOpenedFrom;
    [Shorthand] public ButtonType buttonType;

    public enum ButtonType
    {
        Regular,
        Positive,
        Negative,
        Locked,
        Arrow,
        NoSound,
    }

    /// <summary>Where closing the shop leads back to.</summary>
    public enum ShopOpenedFrom
    {
        MainMenu,
        GamePlay,
        LastOpenedDialog,
    }

    private SoundItem? Sound => buttonType switch
    {
        ButtonType.Regular => SoundItem.ButtonRegular,
        ButtonType.Positive => SoundItem.ButtonPositive,
        ButtonType.Negative => SoundItem.ButtonNegative,
        ButtonType.Locked => SoundItem.ButtonLocked,
        ButtonType.Arrow => SoundItem.ButtonArrow,
        ButtonType.NoSound => null,
        _ => throw new ArgumentOutOfRangeException(nameof(buttonType)),
    };

    public void ButtonClicked()
    {
        // Must precede Show: ShopIsOpening copies lastOpenedDialog, which every show request
        // overwrites, so later the way back would be the dialog just opened.
        if (opensShop)
        {
            UIManager.instance.ShopIsOpening(shopOpenedFrom);
        }

        PlayButtonSound();
        // Closing comes first so that a dialog on both lists ends up open, since DialogInstance
        // ignores a show request while it is shown.
        UIManager.Close(closeDialogs);
        UIManager.Show(openDialogs);
    }

    public void PlayButtonSound()
    {
        if (!SoundManager.instance.Exists())
        {
            Log.Error("SoundManager missing");
        }
        else if (Sound is { } sound)
        {
            SoundManager.instance.PlaySound(sound);
        }
    }

    protected override void OnEnable() => Owner.Get<Button>()?.OnClick.AddListener(ButtonClicked);

    protected override void OnDisable() => Owner.Get<Button>()?.OnClick.RemoveListener(ButtonClicked);
}
