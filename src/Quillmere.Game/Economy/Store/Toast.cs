/*
 * Hands a text's textData to the native activity as a toast message, and ignores a null text.
 */
using Quillmere.Game.UI.Localisation;

namespace Quillmere.Game.Economy.Store;

/// <summary>A short message over the game.</summary>
internal static class Toast
{
    public static void Show(ScriptableText? text)
    {
        if (text is not null)
        {
            Host.Get<INativeActivity>().ToastMessage(text.textData);
        }
    }
}
