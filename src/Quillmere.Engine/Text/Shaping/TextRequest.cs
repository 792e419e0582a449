namespace Quillmere.Engine.Text.Shaping;

/// <summary>Everything that decides the layout of a text. A width or height of infinity sets no limit.</summary>
internal readonly record struct TextRequest(
    string Text,
    string Families,
    bool Bold,
    bool Rich,
    float Size,
    float MinSize,
    float LineSpacing,
    bool Wrap,
    TextAlign Align,
    bool RightToLeft,
    float Width,
    float Height,
    bool KeepSide = false)
{
    public const float StandardLineSpacing = 1.25f;
}
