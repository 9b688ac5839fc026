/*
 * Feeds tagged strings to a TextLabel and checks two results of its parse: the visible text with
 * recognised tags removed, and the runs that carry colour, bold and size over that text. The
 * theory flattens each run through Describe and B into a short string, so one expected value
 * covers the position, length and colour of every run.
 */
namespace Coinkeep.Platform.Tests;

public class RichTextTests
{
    // Runs written as "start+length:colour" with "-" for the label colour; colours as RRGGBBAA.
    [Theory]
    [InlineData("57/120", "57/120", "0+6:-")]
    [InlineData("<color=#FF0702>-12</color>", "-12", "0+3:FF0702FF")]
    [InlineData("<color=#FDCC10>5</color> > <color=#10FF00>6</color>", "5 > 6", "0+1:FDCC10FF|1+3:-|4+1:10FF00FF")]
    [InlineData("a<color=#FF000080>b</color>", "ab", "0+1:-|1+1:FF000080")]
    [InlineData("<color=red>x<color=#0000FF>y</color>z</color>", "xyz", "0+1:FF0000FF|1+1:0000FFFF|2+1:FF0000FF")]
    [InlineData("<b>LVL</b> 3", "LVL 3", "0+3:-|3+2:-")]
    [InlineData("a < b </color> <unknown>", "a < b </color> <unknown>", "0+24:-")]   // not tags: shown as written
    [InlineData("<color=#XYZ>bad</color>", "<color=#XYZ>bad</color>", "0+23:-")]
    [InlineData("<color=#FFB213>open to the end", "open to the end", "0+15:FFB213FF")]
    [InlineData("", "", "")]
    public void Colour_tags_become_runs_and_vanish_from_visible_text(string raw, string visible, string runs)
    {
        using var f = new UiFixture();
        var label = new GameObject(f.world, "label").AddComponent<TextLabel>();
        label.text = raw;
        Assert.Equal(raw, label.text);
        Assert.Equal(visible, label.visibleText);
        // Run starts count visible characters, not raw ones. Empty text must give no runs at all,
        // since a single empty run would print as 0+0:-.
        Assert.Equal(runs, string.Join("|", label.runs.Select(Describe)));
    }

    [Fact]
    public void Rich_text_off_shows_the_tags()
    {
        using var f = new UiFixture();
        var label = new GameObject(f.world, "label").AddComponent<TextLabel>();
        label.text = "<color=#FF0702>1</color>";
        Assert.Equal("1", label.visibleText);
        // The tagless text has already been read here, so switching the flag must also change what
        // a later read returns.
        label.richText = false;
        Assert.Equal("<color=#FF0702>1</color>", label.visibleText);
    }

    [Fact]
    public void Bold_tags_mark_their_runs()
    {
        using var f = new UiFixture();
        var label = new GameObject(f.world, "label").AddComponent<TextLabel>();
        label.text = "<b>LVL</b> <size=20>3</size>";
        // The space between the two tags is a run of its own, which puts the 3 at index 2.
        Assert.Equal(new[] { true, false, false }, label.runs.Select(r => r.bold).ToArray());
        Assert.Equal(20f, label.runs[2].size);
    }

    private static string Describe(TextRun r)
    {
        string colour = r.hasColor
            ? $"{B(r.color.r)}{B(r.color.g)}{B(r.color.b)}{B(r.color.a)}"
            : "-";
        return $"{r.start}+{r.length}:{colour}";
    }

    /// <summary>
    /// Rounding matters: 128/255 held as a float can scale back to just under 128, and a bare cast
    /// would then print 7F instead of 80.
    /// </summary>
    private static string B(float v) => ((int)MathF.Round(v * 255f)).ToString("X2");
}
