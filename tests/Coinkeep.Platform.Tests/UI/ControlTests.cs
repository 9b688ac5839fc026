/*
 * Checks button events, sliders, image fill and the shared alpha interface on controls that
 * UiFixture builds under a screen canvas. The tests act through public properties and Click, then
 * read listener counts, values or screen rectangles. Listeners note their calls in local lists and
 * counters, which is how order and repeated firing become visible.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests;

public class ControlTests
{
    /// <summary>
    /// The scene listener is added between the two code listeners and still runs first, so the
    /// order is not plain order of adding. RemoveAllListeners drops only those added with
    /// AddListener, and the event accepts new ones afterwards.
    /// </summary>
    [Fact]
    public void Scene_listeners_run_first_and_survive_remove_all()
    {
        using var f = new UiFixture();
        var button = f.ButtonAt("buildBtn", f.ScreenCanvas(), new Vector2(0.5f, 0.5f), new Vector2(100, 100), Vector2.Zero);
        var calls = new List<string>();
        button.onClick.AddListener(() => calls.Add("code 1"));
        button.onClick.AddPersistentListener(() => calls.Add("scene"));
        button.onClick.AddListener(() => calls.Add("code 2"));
        Assert.True(button.Click());
        Assert.Equal(new[] { "scene", "code 1", "code 2" }, calls);

        calls.Clear();
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => calls.Add("re-added"));
        button.Click();
        Assert.Equal(new[] { "scene", "re-added" }, calls);
    }

    /// <summary>
    /// Buy clears the event and adds itself again while the event is still calling its listeners.
    /// The call in progress must keep to the listeners it began with, or Buy would run again within
    /// the same click.
    /// </summary>
    [Fact]
    public void A_listener_that_rewires_the_button_does_not_run_the_new_listener_in_the_same_click()
    {
        using var f = new UiFixture();
        var button = f.ButtonAt("buyBtn", f.ScreenCanvas(), new Vector2(0.5f, 0.5f), new Vector2(100, 100), Vector2.Zero);
        int purchases = 0;
        void Buy()
        {
            purchases++;
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(Buy);
        }
        button.onClick.AddListener(Buy);
        // Buy runs first and removes this listener before its turn, and it is never added again.
        // Its message in the log therefore shows that the first click still reached it, and that
        // its exception did not escape Click.
        button.onClick.AddListener(() => throw new InvalidOperationException("broken listener"));
        button.Click();
        Assert.Equal(1, purchases);
        button.Click();
        Assert.Equal(2, purchases);
        Assert.Contains(f.world.engineLog.entries, l => l.Contains("broken listener"));
    }

    // Operations in order ("min=", "max=", "value="); the value after each one and whether the event fired.
    [Theory]
    [InlineData("value=0.5", "0.5", "1")]
    [InlineData("value=2|value=-1", "1,0", "1,1")]
    [InlineData("max=120|value=57.8|value=57.8", "0,57.8,57.8", "0,1,0")]
    [InlineData("max=120|value=-2.26", "0,0", "0,0")]               // negative health shows as empty
    [InlineData("max=120|value=100|max=50", "0,100,50", "0,1,1")]   // a lower maximum re-clamps the value
    [InlineData("value=0.5|min=0.8", "0.5,0.8", "1,1")]
    [InlineData("min=5|max=2|value=3", "5,2,5", "1,1,1")]          // min above max: checked low then high, no throw
    public void Slider_clamps_on_every_set_and_fires_only_on_change(string ops, string values, string fired)
    {
        // The slider starts with a range of 0 to 1 and a value of 0, so raising the maximum to 120
        // changes nothing and fires nothing. In the last row the minimum 5 lifts the value to 5,
        // the maximum 2 pulls it down to 2, and setting 3 gives 5 because the low check comes
        // first.
        using var f = new UiFixture();
        var slider = f.Element("bar", f.ScreenCanvas(), new Vector2(0.5f, 0.5f), new Vector2(200, 20), Vector2.Zero)
            .gameObject.AddComponent<Slider>();
        int events = 0;
        slider.onValueChanged.AddListener(_ => events++);
        // The invariant culture keeps the decimal point valid on machines whose locale uses a
        // comma.
        var expectedValues = values.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        var expectedFired = fired.Split(',').Select(int.Parse).ToArray();
        var steps = ops.Split('|');
        for (int i = 0; i < steps.Length; i++)
        {
            var parts = steps[i].Split('=');
            float x = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            // Taken before each operation, so the difference counts only the events of that one
            // step.
            int before = events;
            switch (parts[0])
            {
                case "min": slider.minValue = x; break;
                case "max": slider.maxValue = x; break;
                case "value": slider.value = x; break;
            }
            Assert.Equal(expectedValues[i], slider.value, 4);
            Assert.Equal(expectedFired[i], events - before);
        }
    }

    /// <summary>
    /// The bar is 200 wide and centred at x = 960, so its left edge is at 860. A value of 30 out of
    /// 120 gives a quarter, and the plain fill is resized to 50 pixels from that edge.
    /// </summary>
    [Fact]
    public void Slider_fill_covers_the_filled_part()
    {
        using var f = new UiFixture();
        var bar = f.Element("bar", f.ScreenCanvas(), new Vector2(0.5f, 0.5f), new Vector2(200, 20), Vector2.Zero);
        var fill = f.ImageAt("fill", bar, Vector2.Zero, Vector2.Zero, Vector2.Zero).rectTransform;
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.maxValue = 120;
        slider.value = 30;
        Assert.Equal(0.25f, slider.normalizedValue, 5);
        Assert.Equal(50f, fill.GetScreenRect().width, 3);
        Assert.Equal(860f, fill.GetScreenRect().x, 3);

        // With a fill method set, the slider shows its value through fillAmount instead of the
        // width: at 60 of 120 the amount is 0.5 while the rectangle spans the full 200. The value
        // is set again after the switch, and the results are read after that.
        fill.GetComponent<Image>()!.fillMethod = ImageFillMethod.Horizontal;
        slider.value = 60;
        Assert.Equal(0.5f, fill.GetComponent<Image>()!.fillAmount, 5);
        Assert.Equal(200f, fill.GetScreenRect().width, 3);
    }

    /// <summary>
    /// The setter limits the amount to 0 to 1, so reading it back gives the limited value and not
    /// the one assigned.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void Image_fill_amount_is_clamped(float set, float expected)
    {
        using var f = new UiFixture();
        var img = f.ImageAt("blockPanel", f.ScreenCanvas(), Vector2.Zero, Vector2.One, Vector2.Zero);
        img.fillAmount = set;
        Assert.Equal(expected, img.fillAmount);
    }

    /// <summary>
    /// An image, a panel group and a text label are faded through the same property. For the image,
    /// alpha is part of its colour, so the last check makes sure red, green and blue are left
    /// alone.
    /// </summary>
    [Fact]
    public void Fades_reach_group_and_colour_alpha_through_one_interface()
    {
        using var f = new UiFixture();
        var canvas = f.ScreenCanvas();
        var img = f.ImageAt("icon", canvas, Vector2.Zero, Vector2.One, Vector2.Zero);
        img.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        IAlphaTarget[] targets = { img, img.gameObject.AddComponent<PanelGroup>(), f.Element("t", canvas, Vector2.Zero, Vector2.One, Vector2.Zero).gameObject.AddComponent<TextLabel>() };
        foreach (var t in targets) t.alpha = 0.6f;
        Assert.All(targets, t => Assert.Equal(0.6f, t.alpha, 5));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.6f), img.color);
    }
}
