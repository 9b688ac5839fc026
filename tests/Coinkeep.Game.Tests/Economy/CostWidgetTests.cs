/*
 * Checks what the price, building and stat panels show, using a bare World with no game booted.
 * Each test makes its own Widgets, which builds the panels and wires their labels and groups by
 * hand, then calls the panel's update method and reads back text, visibility, alpha or
 * interactable. Disposing Widgets disposes the world.
 */
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Economy;

public class CostWidgetTests
{
    private sealed class Widgets : IDisposable
    {
        public readonly World world = new();
        public readonly PanelCost cost;
        public readonly BuildingPanel building;
        public readonly StatPanel stat;

        public Widgets()
        {
            // Objects are created and their fields assigned between BeginBuild and EndBuild, so
            // the wiring is complete before the build is closed.
            world.BeginBuild();
            var go = new GameObject(world, "Panel");
            cost = go.AddComponent<PanelCost>();
            cost.woodPanel = Line("Wood");
            cost.stonePanel = Line("Stone");
            cost.coinsPanel = Line("Coins");
            building = go.AddComponent<BuildingPanel>();
            building.panelCost = cost;
            building.canvasGroup = go.AddComponent<PanelGroup>();
            stat = new GameObject(world, "Stat").AddComponent<StatPanel>();
            stat.valueStat = stat.gameObject.AddComponent<TextLabel>();
            stat.canvasGroup = stat.gameObject.AddComponent<PanelGroup>();
            world.EndBuild();
        }

        /// <summary>
        /// Each line gets its own GameObject, so a test can see one hidden while the others stay
        /// active.
        /// </summary>
        private ResoursePanel Line(string name)
        {
            var go = new GameObject(world, name);
            var line = go.AddComponent<ResoursePanel>();
            line.txtCountResourse = go.AddComponent<TextLabel>();
            return line;
        }

        public void Dispose() => world.Dispose();
    }

    [Fact]
    public void Price_ShowsOnlyNonZeroLines_InShortForm()
    {
        using var w = new Widgets();
        w.cost.UpdateCost(new CostDictionary { { ResourceType.Wood, 0 }, { ResourceType.Stone, 12 }, { ResourceType.Coins, 1500 } });
        Assert.False(w.cost.woodPanel.gameObject.activeSelf);
        Assert.True(w.cost.stonePanel.gameObject.activeSelf);
        Assert.Equal("12", w.cost.stonePanel.txtCountResourse.text);
        Assert.Equal("1.50K", w.cost.coinsPanel.txtCountResourse.text);

        // An empty price must hide the lines shown by the previous call: a missing resource counts
        // like a zero, and nothing is left over from the last price.
        w.cost.UpdateCost(new CostDictionary());
        Assert.False(w.cost.stonePanel.gameObject.activeSelf);
        Assert.False(w.cost.coinsPanel.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.6f)]
    public void CanBuild_And_UpdateBtn_DimAndBlock_WhenUnaffordable(bool canPay, float alpha)
    {
        using var w = new Widgets();
        // The opposite state is set first, so the second call has to undo it; a panel that could
        // dim but not recover would fail the true case.
        w.building.CanBuild(!canPay);
        w.building.CanBuild(canPay);
        w.stat.UpdateBtn(canPay);
        Assert.Equal(alpha, w.building.canvasGroup.alpha);
        Assert.Equal(canPay, w.building.canvasGroup.interactable);
        Assert.Equal(alpha, w.stat.canvasGroup.alpha);
        Assert.Equal(canPay, w.stat.canvasGroup.interactable);
    }

    [Fact]
    public void UpdateLvl_WritesLevelText()
    {
        using var w = new Widgets();
        // Level 0 must be written out as a number, not left blank.
        w.stat.UpdateLvl(0);
        Assert.Equal("LVL 0", w.stat.valueStat.text);
    }
}
