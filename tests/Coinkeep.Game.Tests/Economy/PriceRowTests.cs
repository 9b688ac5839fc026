/*
 * Checks the layout of PanelCost rows with four prices, from small ones to millions. A level 2
 * game is booted with the tutorial done, and each row found in it is given the price and measured
 * in canvas units. Its wood, stone and coins lines are walked in that order, with the end of one
 * kept as the limit for the next.
 */
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Economy;

/// <summary>Every price row of the game keeps its lines, icons and figures inside itself, whatever the price.</summary>
public sealed class PriceRowTests
{
    [Theory]
    [InlineData(10f, 0f, 0f)]
    [InlineData(25f, 0f, 40f)]
    [InlineData(50f, 20f, 150f)]
    [InlineData(123_000f, 45_600f, 7_890_000f)]
    public void EveryPriceRow_LaysItsLinesSideBySide_InsideTheRow(float wood, float stone, float coins)
    {
        using var f = GameFixture.InLevel(2, save => save.tutorComplete.Value = true);
        var price = new CostDictionary { [ResourceType.Wood] = wood, [ResourceType.Stone] = stone, [ResourceType.Coins] = coins };
        var rows = f.Components<PanelCost>();
        // Without this count the loop could run over nothing and the test would pass with no row
        // measured.
        Assert.True(rows.Count > 20, $"only {rows.Count} price rows found");
        foreach (var row in rows)
        {
            using (f.world.Enter()) row.UpdateCost(price);
            var box = row.GetComponent<RectTransform>()!.GetCanvasRect();
            // The lowest float lets the first shown line pass the overlap check; a line switched
            // off is skipped and leaves the limit where it was.
            float right = float.MinValue;
            foreach (var line in new[] { row.woodPanel, row.stonePanel, row.coinsPanel })
            {
                if (!line.gameObject.activeSelf) continue;
                var icon = line.iconResourse.rectTransform.GetCanvasRect();
                var label = line.txtCountResourse;
                // Only the left edge of this rectangle is used. Four characters at size 20 and
                // scale 1 are taken to end 4 * 20 * 0.6 = 48 units right of it.
                var words = label.rectTransform.GetCanvasRect();
                // The figure's end: about 0.6 of the size a bold figure, in the line's own scale.
                float end = words.x + label.text.Length * label.fontSize * 0.6f * label.rectTransform.canvasScale.X;
                string where = $"{Path(row.transform)} with {wood}/{stone}/{coins}";
                Assert.True(icon.x >= box.x - 0.5f, $"the {line.gameObject.name} icon starts {box.x - icon.x:0} left of the row at {where}");
                Assert.True(end <= box.xMax + 0.5f, $"the {line.gameObject.name} figure ends {end - box.xMax:0} right of the row at {where}");
                Assert.True(icon.x >= right - 0.5f, $"the {line.gameObject.name} line overlaps the one before it at {where}");
                right = end;
            }
        }
    }

    private static string Path(Transform t) => t.parent == null ? t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;
}
