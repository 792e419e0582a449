using Quillmere.Game.Economy.Offers;
using static Quillmere.Game.Economy.Wheel.SpinTheWheelController;

namespace Quillmere.Game.Economy.Wheel;

/// <summary>The main menu's way to the wheel, with a badge for a free spin and a countdown while it is locked.</summary>
public sealed class MainSpinButton : Component
{
    /// <summary>The countdown's label, or an object that holds it.</summary>
    public SceneObject timeObject = null!;

    public SceneObject notifIcon = null!;

    protected override void OnEnable()
    {
        instance.wheelStateChanged.AddListener(ShowState);
        instance.wheelTimeChanged.AddListener(ShowTime);
        ShowState();
        ShowTime();
    }

    protected override void OnDisable()
    {
        instance.wheelStateChanged.RemoveListener(ShowState);
        instance.wheelTimeChanged.RemoveListener(ShowTime);
    }

    private void ShowState()
    {
        timeObject.SetActive(instance.wheelState == WheelState.TimeLocked);
        notifIcon.SetActive(instance.wheelState == WheelState.FreeSpinAvailable);
        Owner.Require<Button>().Interactable = instance.wheelState is WheelState.FreeSpinAvailable or WheelState.VideoAvailable;
    }

    private void ShowTime() => timeObject.GetInChildren<Label>(includeInactive: true)?.Text = Countdown.Format(instance.secondsToNewSpin);
}
