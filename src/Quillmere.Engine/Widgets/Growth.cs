namespace Quillmere.Engine.Widgets;

/// <summary>The way in which a label's rectangle follows its text.</summary>
public enum Growth
{
    None,

    /// <summary>One line, as wide as it needs: for a label in a row.</summary>
    Width,

    /// <summary>As many lines as it needs: for a label in a column or a scroll view.</summary>
    Height,
}
