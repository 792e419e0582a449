namespace Quillmere.Game.Platform.Online;

/// <summary>Other players' pictures, kept from one run to the next. An id that is no plain file name is never kept.</summary>
public interface IAvatarFiles
{
    bool Contains(string id);

    /// <summary>Null if the picture is missing or damaged.</summary>
    Sprite? Load(string id);

    /// <summary>A picture that cannot be written is not kept, and that is all.</summary>
    void Save(string id, Sprite picture);
}
