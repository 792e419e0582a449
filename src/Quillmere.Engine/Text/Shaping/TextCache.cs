namespace Quillmere.Engine.Text.Shaping;

/// <summary>Keeps a component's last layout, so that a text is shaped only when somebody looks at it and something has changed.</summary>
internal sealed class TextCache
{
    private TextLayout? layout;

    public TextLayout Get(in TextRequest request)
    {
        if (layout is null || layout.Request != request)
        {
            layout?.Dispose();
            layout = new TextLayout(request);
        }

        return layout;
    }
}
