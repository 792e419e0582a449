namespace Quillmere.Game.Room.Minigames;

/// <summary>Looks up a puzzle of the scene by its name.</summary>
public sealed class MiniGameFinisher : Component
{
    [Shorthand] public string minigameName = "";
    [NotAuthored] public MinigameObject? minigame;

    protected override void Start() => minigame = Stage.Current.FindAll<MinigameObject>().FindLast(each => each.MinigameName == minigameName);
}
