namespace Quillmere.Game.UI.Localisation.Components;

/// <summary>Shows a line of text in the label or text renderer beside it, and again whenever the language changes.</summary>
public sealed class LocalizeMe : Component
{
    /// <summary>Filled in order, so a later one also sees what an earlier one put in.</summary>
    public ReplaceText[] replaceTexts = [];

    public CaseChange changeCaseType;

    [Shorthand]
    public ScriptableText? textContainer;

    public Signal didFinishLocalizationEvent = new();

    private string? nameOfOriginalFont;
    private ScriptableText? listenedTo;

    private IText? Shown => Owner.Get<IText>();

    public void RefreshMe()
    {
        if (textContainer is null)
        {
            return;
        }

        if (Shown is { } shown)
        {
            // Taken here, not when enabled, since others may refresh a text that is still inactive.
            nameOfOriginalFont ??= shown.Font?.Name ?? "";
            shown.Text = ChangeCase(replaceTexts.Aggregate(textContainer.textData, (text, placeholder) => placeholder.Fill(text)));
            SuitLanguage(shown);
        }

        didFinishLocalizationEvent.Invoke();
    }

    public void SetReplaceText(int index, string text)
    {
        replaceTexts[index].replaceText = text;
        RefreshMe();
    }

    public void SetReplaceText(int index, int number) => SetReplaceText(index, number.ToString());

    /// <summary>Gives a plain label's Arabic its displayed form. The layout itself keeps wrapped lines in reading order.</summary>
    public void FixArab()
    {
        SetCurrentText(ArabicText.Shape(GetCurrentText()));
        didFinishLocalizationEvent.Invoke();
    }

    /// <summary>Like <see cref="FixArab"/>, but keeps Western digits and answers at the end of the frame.</summary>
    public IEnumerator<Wait> FixLineOrderRoutine()
    {
        SetCurrentText(ArabicText.WithoutVowelMarks(GetCurrentText()));
        yield return Wait.EndOfFrame;
        didFinishLocalizationEvent.Invoke();
    }

    /// <summary>Binds the line whose text is the one shown.</summary>
    public void Localize()
    {
        if (ScriptableTextContainer.instance.Exists())
        {
            textContainer = ScriptableTextContainer.instance.CreateNewScriptableText(GetCurrentText());
        }

        if (textContainer is null)
        {
            Log.Error("cannot create new SText");
        }
    }

    public void UpdateSO() => textContainer?.textData = GetCurrentText();

    public bool AreTextsTheSame() => Shown is { } shown && shown.Text.Equals(textContainer?.textData, StringComparison.OrdinalIgnoreCase);

    public string GetCurrentText() => Shown?.Text ?? "";

    public void SetCurrentText(string text) => Shown?.Text = text;

    protected override void OnEnable()
    {
        listenedTo = textContainer;
        if (listenedTo is null)
        {
            Log.Info("localize me: ");
            return;
        }

        listenedTo.RegisterNewListener(this);
        RefreshMe();
    }

    protected override void OnDisable() => listenedTo?.DeleteListener(this);

    private static string Capitalise(string text) => text == "" ? text : char.ToUpper(text[0]) + text[1..];

    private string ChangeCase(string text) => changeCaseType switch
    {
        CaseChange.TO_UPPERCASE => text.ToUpper(),
        CaseChange.TO_LOWERCASE => text.ToLower(),
        CaseChange.CAPITAL_FIRST_WORD => Capitalise(text),
        CaseChange.CAPITAL_EVERY_WORD => string.Join(' ', text.Split(' ').Select(Capitalise)),
        _ => text,
    };

    private void SuitLanguage(IText shown)
    {
        if (LanguageManager.instance.IfExists()?.sTextContainer is not { } container)
        {
            return;
        }

        var isArabic = container.currentLanguage == Languages.Arabic;
        if (shown.Rich)
        {
            shown.Font = container.GetRichFont(nameOfOriginalFont ?? "");
            shown.Text = isArabic ? ArabicText.Shape(shown.Text) : shown.Text;
            return;
        }

        container.GiveStandardFont(shown);
        if (isArabic && shown is Label)
        {
            FixArab();
        }
    }
}
