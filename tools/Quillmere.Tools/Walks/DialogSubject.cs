namespace Quillmere.Tools.Walks;

/// <summary>A file of <c>content/dialogs</c> that holds a dialog, shown over a room.</summary>
public sealed class DialogSubject(string name, DialogIDs id) : Subject(name)
{
    private const string Backdrop = "Office_05_02";

    public override string Kind => "dialog";

    /// <summary>Null for a file that is only a part of dialogs.</summary>
    public static DialogSubject? From(ContentLibrary content, string name) =>
        content.Parse($"dialogs/{name}") is NodeMap file && file["params"] is not null ? null
        : content.Expand($"dialogs/{name}").AsList() is [NodeMap root, ..] && root[nameof(DialogInstance)] is NodeMap instance
            ? new DialogSubject(name, Primitives.Read<DialogIDs>(instance.Require(nameof(DialogInstance.dialogInstanceId))))
            : null;

    protected override RunOptions Prepare(RunOptions options) => options with { Room = Backdrop };

    protected override void Reach(GameRun run)
    {
        run.Wait(1);
        UIManager.Close(DialogIDs.GamePlayMenu);
        UIManager.Show(id);
    }
}
