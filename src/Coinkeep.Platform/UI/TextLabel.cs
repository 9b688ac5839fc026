namespace Coinkeep.Platform;

/// <summary>
/// A line or block of text. <see cref="text"/> keeps the string exactly as set; with rich text on,
/// colour, bold, italic and size tags become style runs over <see cref="visibleText"/>, parsed when the text is set,
/// so that what parsing makes is made by the frame that changed the text, never by the one that draws it.
/// </summary>
public sealed class TextLabel : Graphic
{
    private string raw = "";
    private bool rich = true;
    private bool parsed;
    private string visible = "";
    /// <summary>Room for the one run of a text without tags from the start: showing the label allocates nothing.</summary>
    private readonly List<TextRun> runList = new(1);
    /// <summary>The runs shown: <see cref="runList"/>, or the kept runs of a tagged text.</summary>
    private IReadOnlyList<TextRun> shownRuns = [];

    /// <summary>Font size in canvas units (the renderer multiplies by the canvas scale factor).</summary>
    public float fontSize = 32f;
    public TextAlignment alignment = TextAlignment.MiddleCenter;
    /// <summary>The whole label in bold; a run is bold when this or its own tag says so.</summary>
    public bool bold;
    /// <summary>Break lines at word boundaries to fit the rectangle's width.</summary>
    public bool wordWrap = true;

    /// <summary>The text as set, tags included.</summary>
    public string text
    {
        get => raw;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, raw) || value == raw) return;
            raw = value;
            parsed = false;
            EnsureParsed();
        }
    }

    public bool richText
    {
        get => rich;
        set
        {
            if (rich == value) return;
            rich = value;
            parsed = false;
            EnsureParsed();
        }
    }

    /// <summary>The characters that are shown: the text without its tags.</summary>
    public string visibleText { get { EnsureParsed(); return visible; } }

    /// <summary>Style runs over <see cref="visibleText"/>, in order, covering every character.</summary>
    public IReadOnlyList<TextRun> runs { get { EnsureParsed(); return shownRuns; } }

    private void EnsureParsed()
    {
        if (parsed) return;
        parsed = true;
        if (rich && raw.IndexOf('<') >= 0)
        {
            (visible, var tagged) = RichText.ParseKept(raw);
            shownRuns = tagged;
            return;
        }
        visible = raw;
        runList.Clear();
        if (raw.Length > 0) runList.Add(new TextRun(0, raw.Length, false, default, false, false, 0f));
        shownRuns = runList;
    }
}
