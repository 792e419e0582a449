namespace Quillmere.Engine.Physics;

/// <summary>
/// Makes the colliders on and below its object one thing that has contacts; they report to this object as well as to their own.
/// There are no dynamics: only its pose moves it.
/// </summary>
public sealed class Body : Component
{
    protected override void OnEnable()
    {
        Stage.Current.Get<ContactFinder>().BodyCount++;
        Owner.GetAllInChildren<Collider>().ForEach(collider => collider.HasMoved = true);
    }

    protected override void OnDisable() => Stage.Current.Get<ContactFinder>().BodyCount--;
}
