namespace Quillmere.Device.Activity;

/// <summary>What only a program with a window can ask of the desktop. Each answers whether it worked.</summary>
public interface IDesktopShell
{
    bool CopyToClipboard(string text);

    bool OpenInBrowser(string address);
}
