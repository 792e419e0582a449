namespace Quillmere.Game.Room.Helpers;

/// <summary>Puts its object where another is. That one, or a copy of it, is found by name and then kept.</summary>
public sealed class MoxSetPosition : Component
{
    [Shorthand]
    public string copyPositionFrom = "";

    private SceneObject? objToFollow;

    public void SetNewPosition() => Follow(objToFollow.Exists() ? "" : copyPositionFrom);

    public void CopyPositionFrom(string obj) =>
        Follow(objToFollow.Exists() && (objToFollow.Name == obj || objToFollow.Name == obj + Copies.NameSuffix) ? "" : obj);

    private void Follow(string nameToFind)
    {
        if (nameToFind != "")
        {
            objToFollow = SceneObject.Find(nameToFind) ?? SceneObject.Find(nameToFind + Copies.NameSuffix);
        }

        if (objToFollow.Exists())
        {
            Owner.Position = objToFollow.Position;
        }
    }
}
