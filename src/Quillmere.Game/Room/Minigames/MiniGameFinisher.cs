namespace Quillmere.Game.Room.Minigames;

/// <summary>Looks up a puzzle of the scene by its name.</summary>
public sealed class MiniGameFinisher : Component
{
    [Shorthand] public string minigameName = "";
    [NotAuthored] public MinigameObject? minigame;

    /// <summary>A target for scene data at a puzzle's end; the puzzle closes itself, so there is nothing left to do here.</summary>
    public void Finish()
    {
    }

    protected override void Start() => minigame = Stage.Current.FindAll<MinigameObject>().FindLast(each => each.MinigameName == minigameName);
}
