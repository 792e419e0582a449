/*
 * Remembers the record that was pressed and judges it on release by its own collision check. A hit
 * hides it as the placed record, shows the previous one again and starts its events. A miss only
 * shows it again.
 */
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Dropping;

/// <summary>Plays the record that is let go on the player. The records drag themselves, and any win is up to their events.</summary>
public sealed class VinylsPlayMG : Puzzle
{
    public VinylObject[] vinyls = [];

    private VinylObject? selectedVinyl;
    private VinylObject? placedVinyl;

    public override void Pressed(Vector2 position, Hit hitObject) => SelectVinyl(hitObject.Object);

    public override void Released(Vector2 position, bool isClick, Hit releasedObject) => PlaceVinyl();

    /// <summary>
    /// A press on anything else keeps the former choice.
    /// </summary>
    public void SelectVinyl(SceneObject? vinyl) => selectedVinyl = Array.Find(vinyls, each => each.vinyl == vinyl) ?? selectedVinyl;

    public void PlaceVinyl()
    {
        if (selectedVinyl is not { } record || !record.vinyl.TryGet<MoxCollisionDetection>(out var contact))
        {
            return;
        }

        selectedVinyl = null;
        if (!contact.activeCorrectCollision)
        {
            Show(record, true);
            return;
        }

        // Showing comes first, so that a record placed twice in a row ends up hidden.
        Show(placedVinyl, true);
        placedVinyl = record;
        Show(record, false);
        foreach (var entry in record.vinylEvent)
        {
            Play(Wait.Seconds(entry.delayTime), entry.eventToInvoke.Invoke);
        }
    }

    private static void Show(VinylObject? record, bool shown)
    {
        // When a record has no sprite of its own, its child is left alone too.
        if (record?.vinyl.Get<SpriteRenderer>() is { } sprite)
        {
            sprite.Enabled = shown;
            record.vinyl.Children.FirstOrDefault()?.Get<SpriteRenderer>()?.Enabled = shown;
        }
    }
}
