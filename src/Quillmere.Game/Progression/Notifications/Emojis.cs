using System.Xml.Linq;

namespace Quillmere.Game.Progression.Notifications;

/// <summary>The emoji that go before and after the titles and bodies of notifications, in numbered sets.</summary>
public sealed partial class Emojis : Component
{
    private const string TablePath = "resources/Emoji/Emoji.xml";

    public static Emojis emojisInstance = null!;

    /// <summary>The sets for titles.</summary>
    public Emotikoni[] notifTitleEmotikoni = [];

    /// <summary>The sets for bodies.</summary>
    public Emotikoni[] notifEmotikoni = [];

    private string[] Table => field ??= [.. XElement.Parse(Stage.Current.Content.ReadText(TablePath)).Elements().Select(entry => entry.Value)];

    public string VratiEmoji(EmojiType emoji) => Table[(int)emoji].Replace(@"\x", "%");

    public string VratiEmotikonePreNotifikacije(int set) => Join(notifEmotikoni[set].nizEmotikonaPreNotifikacije);

    public string VratiEmotikonePosleNotifikacije(int set) => Join(notifEmotikoni[set].nizEmotikonaPosleNotifikacije);

    public string VratiTitleEmotikonePreNotifikacije(int set) => Join(notifTitleEmotikoni[set].nizEmotikonaPreNotifikacije);

    public string VratiTitleEmotikonePosleNotifikacije(int set) => Join(notifTitleEmotikoni[set].nizEmotikonaPosleNotifikacije);

    public string DecorateBody(int set, string body) => VratiEmotikonePreNotifikacije(set) + body + VratiEmotikonePosleNotifikacije(set);

    public string DecorateTitle(int set, string title) =>
        VratiTitleEmotikonePreNotifikacije(set) + title + VratiTitleEmotikonePosleNotifikacije(set);

    protected override void Awake() => emojisInstance = this;

    private string Join(OneEmoji[] list) => list.Length == 0 ? "" : string.Concat(list.Select(entry => VratiEmoji(entry.oneEmoji))) + " ";

    /// <summary>One set: its name, the emoji before a text and those after it.</summary>
    public sealed class Emotikoni
    {
        public string ime_notifikacije = "";
        public OneEmoji[] nizEmotikonaPreNotifikacije = [];
        public OneEmoji[] nizEmotikonaPosleNotifikacije = [];
    }

    /// <summary>An entry of a set.</summary>
    public sealed class OneEmoji
    {
        [Shorthand] public EmojiType oneEmoji;
    }
}
