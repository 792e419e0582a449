namespace Quillmere.Game.Room.Events;

/// <summary>Switches the first collider of each direct child.</summary>
public sealed class MoxGroupColliderStateControl : Component
{
    public void ColliderGroupState(bool state)
    {
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            Owner.Children[i].Get<Collider>()?.Enabled = state;
        }
    }
}
