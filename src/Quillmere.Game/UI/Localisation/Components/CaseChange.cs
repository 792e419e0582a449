namespace Quillmere.Game.UI.Localisation.Components;

/// <summary>What a localised text does to the case of its letters.</summary>
public enum CaseChange
{
    NO_CHANGE,
    TO_UPPERCASE,
    TO_LOWERCASE,
    CAPITAL_FIRST_WORD,
    CAPITAL_EVERY_WORD,
}
