using Quillmere.Game.UI.Localisation;
using Quillmere.Game.UI.Localisation.Components;

namespace Quillmere.Game.Menus;

/// <summary>For development: lists every text of the current language in upper case, to show what a font lacks.</summary>
public sealed class TestLocalization : Component
{
    public ScriptableTextContainer sTextContainer = null!;

    /// <summary>An inactive row, whose first child carries a <see cref="LocalizeMe"/>.</summary>
    public SceneObject template = null!;

    protected override void Start()
    {
        foreach (var line in sTextContainer.scriptableTexts)
        {
            var row = template.Copy(Owner);
            var text = row.Children[0].Require<LocalizeMe>();
            (text.textContainer, text.changeCaseType) = (line, CaseChange.TO_UPPERCASE);
            row.SetActive(true);
            text.RefreshMe();
        }
    }
}
