namespace Quillmere.Engine.Content;

/// <summary>A component, asset or record that checks or prepares its data once its whole file has been read, before anything wakes.</summary>
public interface IValidated
{
    /// <exception cref="ContentException">The data is wrong; the loader adds the file and the line.</exception>
    void Validate();
}
