namespace Quillmere.Game.Economy.Wheel;

/// <summary>Clicks for each pin of the wheel of fortune, by how fast the wheel turns and whether it is slowing.</summary>
public sealed class WheelSound : Component
{
    private const float FastSpeed = 7;

    private float tempSpeed;

    public void PinTriggered()
    {
        var speed = SpinTheWheelDialog.instance.GetCurrentSpeed();
        SoundManager.instance.PlaySound((Fast: speed >= FastSpeed, Slowing: speed < tempSpeed) switch
        {
            (Fast: false, Slowing: false) => SoundItem.Wheel_Of_Fortune_Single_Click_V1,
            (Fast: true, Slowing: false) => SoundItem.Wheel_Of_Fortune_Single_Click_V2,
            (Fast: true, Slowing: true) => SoundItem.Wheel_Of_Fortune_Single_Click_V3,
            (Fast: false, Slowing: true) => SoundItem.Wheel_Of_Fortune_Single_Click_V4,
        });
        tempSpeed = speed;
    }
}
