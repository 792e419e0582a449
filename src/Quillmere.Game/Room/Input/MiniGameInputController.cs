namespace Quillmere.Game.Room.Input;

/// <summary>
/// Hears every press, hold and release in the room while it is enabled, wherever the touch is and whether or not its minigame is open.
/// Positions are on the screen. An override of a hook calls the base.
/// </summary>
public abstract class MiniGameInputController : Component
{
    public virtual void Pressed(Vector2 position, Hit hitObject) { }

    public virtual void Holding(Vector2 position) { }

    /// <summary>Also comes for touches that this puzzle did not take, and inside <see cref="Pressed"/> when that switches input off.</summary>
    public virtual void Released(Vector2 position, bool isClick, Hit releasedObject) { }

    public virtual void MiniGameSkipped(string miniGameId) { }

    protected override void OnEnable() => InputManager.instance.IfExists()?.miniGameInputControllers.Add(this);

    protected override void OnDisable() => InputManager.instance.IfExists()?.miniGameInputControllers.Remove(this);
}
