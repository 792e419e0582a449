using Quillmere.Game.Progression.Hints.Hand;
using Quillmere.Game.Progression.Hud;

namespace Interfaces.Interactable;

/// <summary>While enabled, makes a press of the close-up's exit button count as a click of this room object.</summary>
public sealed class MoxInteractableClicked : Component
{
    private static Button ExitButton => GameplayScreen.instance.exitZoomZoneButton;

    public void ShowHintOnZoomZoneExitButton() =>
        HintHandController.instance.ShowPointerClickOnPosition(ExitButton.Owner, loop: false, ui: true, tutorial: false);

    protected override void OnEnable() => ExitButton.OnClick.AddListener(Relay);

    protected override void OnDisable() => ExitButton.OnClick.RemoveListener(Relay);

    private void Relay() => Owner.Get<ClickEventObject>()?.InteractableClicked();
}
