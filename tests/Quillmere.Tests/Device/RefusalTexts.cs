using Quillmere.Desktop;
using Quillmere.Device;

namespace Quillmere.Tests.Device;

/// <summary>What the launcher's window says of a refusal: in every language, a line of its own that names the file.</summary>
internal static class RefusalTexts
{
    private static readonly ContentLibrary Content = GameContent.Open();

    public static void AreTold(DeviceException refusal, string file)
    {
        Assert.Equal(file, refusal.File);
        var english = Refusal.Texts(Content, Languages.English, refusal);
        Assert.All(Languages.Ids, language =>
        {
            var (title, text) = Refusal.Texts(Content, language, refusal);
            Assert.Contains(file, text);
            Assert.DoesNotContain("[file]", text);
            Assert.True(language == Languages.English || (title, text) != english, $"{language} has no words of its own");
        });
    }
}
