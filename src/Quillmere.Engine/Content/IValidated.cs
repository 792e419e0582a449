namespace Quillmere.Engine.Content;

/// <summary>Data that tests itself once it has been read.</summary>
public interface IValidated
{
    /// <exception cref="ContentException">The data is wrong; the loader adds the file and the line.</exception>
    void Validate();

    /// <summary>
    /// What takes too long to test while a room loads, run only where <see cref="ContentLibrary.ValidatesDeeply"/> is set, as a check of all
    /// content sets it.
    /// </summary>
    /// <exception cref="ContentException">The data is wrong; the loader adds the file and the line.</exception>
    void ValidateDeeply()
    {
    }
}
