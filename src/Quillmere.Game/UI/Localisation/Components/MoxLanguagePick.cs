namespace Quillmere.Game.UI.Localisation.Components;

/// <summary>The list of languages. On an entry's button it switches to the language of that position; on the list it marks the chosen one.</summary>
public sealed class MoxLanguagePick : Component
{
    /// <summary>The last two languages are reached only through the device's setting.</summary>
    private const int Offered = 26;

    private const float DimmedAlpha = 0.5f;

    [Shorthand]
    public SceneObject? languagesParent;

    public void SelectLanguage()
    {
        var entry = Owner.SiblingIndex;
        SelectButton(entry);
        if (entry < Offered)
        {
            LanguageManager.instance.IfExists()?.SwitchToLanguage(Languages.Ids[entry]);
        }
    }

    public void SelectButton(int entry)
    {
        foreach (var (index, child) in (languagesParent.IfExists()?.Children ?? []).Index())
        {
            if (child.Has<Button>())
            {
                child.Get<Image>()?.Alpha = index == entry ? 1 : DimmedAlpha;
            }
        }
    }

    protected override void OnEnable()
    {
        if (Owner.Get<Button>() is { } button)
        {
            button.OnClick.AddListener(SelectLanguage);
        }
        else if (Languages.Ids.Take(Offered).ToList().IndexOf(Languages.Chosen) is >= 0 and var entry)
        {
            SelectButton(entry);
        }
    }

    protected override void OnDisable() => Owner.Get<Button>()?.OnClick.RemoveListener(SelectLanguage);
}
