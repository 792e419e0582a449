using Quillmere.Game.LiveOps.Schedule;
using Quillmere.Game.UI.Localisation;

namespace Quillmere.Game.LiveOps.Leaderboard;

/// <summary>How one entry of a table looks: its place, picture, name and points.</summary>
public abstract class LeaderboardRow : Component
{
    private const int Medals = 3;

    public Label rankText = null!;
    public Image playerAvatar = null!;
    public Label nameText = null!;
    public Label balansText = null!;

    /// <summary>Gold, silver, bronze, and the marker of all other places.</summary>
    public SceneObject[] medalsObjs = [];

    /// <summary>Picks out the player's row. Its own image shows only when the event is over.</summary>
    public SceneObject mark = null!;

    public SceneObject itemBckFirst3 = null!;
    public SceneObject itemBckOthers = null!;
    public Color meColor;
    public Color othersColor;

    /// <summary>For a name that <see cref="nameText"/> cannot draw.</summary>
    public Label alternativeName = null!;

    /// <summary>The placeholder for a picture.</summary>
    public SceneObject initialAvatar = null!;

    /// <summary>Holds "[x]" for the number.</summary>
    public ScriptableText pointsText = null!;

    public ScriptableText meText = null!;

    private string avatarUrl = "";
    private string playfabID = "";

    /// <summary>The index counts from 0.</summary>
    public void SetRankText(int index)
    {
        itemBckFirst3.SetActive(index < Medals);
        itemBckOthers.SetActive(index >= Medals);
        SetUpMedals(Math.Min(index, Medals));
        rankText.Text = (index + 1).ToString();
    }

    public void SetUpMedals(int medal)
    {
        for (var i = 0; i < medalsObjs.Length; i++)
        {
            medalsObjs[i].SetActive(i == medal);
        }
    }

    public void SetPlayerNameText(string name)
    {
        nameText.Text = alternativeName.Text = name;
        var canDraw = nameText.MissingGlyphs == "";
        nameText.Owner.SetActive(canDraw);
        alternativeName.Owner.SetActive(!canDraw);
    }

    public void SetPlayerBalansText(string points) => balansText.Text = pointsText.textData.Replace("[x]", points);

    /// <summary>Says whether this is the player's own row.</summary>
    public void MarkField(bool state, bool finished)
    {
        mark.SetActive(state);
        mark.Require<Image>().Enabled = state && finished;
        balansText.Color = nameText.Color = alternativeName.Color = rankText.Color = state ? meColor : othersColor;
        if (state)
        {
            // A games service that knows no name for the player leaves an empty one: the row still says whose it is.
            SetPlayerNameText(PlayerNames.Fit(Prefs.GetString("playerName", "") is { Length: > 0 } name ? name : meText.textData));
        }
    }

    public void IconLoadedEventListener(string id, Sprite picture)
    {
        if (Same(id, playfabID))
        {
            ShowPicture(picture);
        }
    }

    /// <summary>Says whose picture the row shows, and shows it if it is at hand.</summary>
    public void SetPlayerIcon(string url, string id)
    {
        if (!Same(url, avatarUrl) || !Same(id, playfabID))
        {
            ShowPicture(null);
        }

        (avatarUrl, playfabID) = (url, id);
        ShowPictureInMemory();
    }

    protected override void Awake() => LiveOpsController.AvatarEvent.AddListener(IconLoadedEventListener);

    protected override void OnEnable() => ShowPictureInMemory();

    private static bool Same(string one, string other) => one.Equals(other, StringComparison.OrdinalIgnoreCase);

    private void ShowPictureInMemory()
    {
        if (LiveOpsController.instance.IfExists()?.GetTextureFromID(playfabID) is { } picture)
        {
            ShowPicture(picture);
        }
    }

    private void ShowPicture(Sprite? picture)
    {
        initialAvatar.SetActive(picture is null);
        (playerAvatar.Sprite, playerAvatar.Enabled) = (picture, picture is not null);
    }
}
