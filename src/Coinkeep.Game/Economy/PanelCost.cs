using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>
/// Shows a price as one line per resource with a non-zero amount, the lines side by side and centred on the row, each
/// as wide as its icon and number; lines too wide for the row together shrink until they fit, so no icon is cut off by
/// the card's edge.
/// </summary>
public sealed class PanelCost : Behaviour
{
    public ResoursePanel woodPanel = null!;
    public ResoursePanel stonePanel = null!;
    public ResoursePanel coinsPanel = null!;
    /// <summary>Room between two lines, in the row's units.</summary>
    public float gap = 14f;

    /// <summary>The price the lines show now (null before the first one).</summary>
    public CostDictionary? shownCost { get; private set; }

    public void UpdateCost(CostDictionary cost)
    {
        shownCost = cost;
        ResourceLines.Show(cost, woodPanel, stonePanel, coinsPanel);
        Arrange();
    }

    // A bold figure of the cards' font is about 0.6 of its size wide.
    private const float FigureWidth = 0.6f;

    private void Arrange()
    {
        var row = gameObject.GetComponent<RectTransform>();
        if (row == null) return;
        float total = 0f;
        int shown = 0;
        for (int i = 0; i < 3; i++)
        {
            var line = Line(i);
            if (!line.gameObject.activeSelf) continue;
            total += Fit(line);
            shown++;
        }
        if (shown == 0) return;
        total += gap * (shown - 1);
        float room = row.sizeDelta.X;
        float scale = room > 0f && total > room ? room / total : 1f;
        float x = -total * scale * 0.5f;
        for (int i = 0; i < 3; i++)
        {
            var line = Line(i);
            if (!line.gameObject.activeSelf) continue;
            var rt = line.gameObject.GetComponent<RectTransform>()!;
            float width = rt.sizeDelta.X * scale;
            rt.transform.localScale = new Vector3(scale, scale, 1f);
            rt.anchoredPosition = new Vector2(x + width * 0.5f, rt.anchoredPosition.Y);
            x += width + gap * scale;
        }
    }

    /// <summary>Makes <paramref name="line"/> as wide as its icon and number (the number starts at its label's left inset); returns that width.</summary>
    private static float Fit(ResoursePanel line)
    {
        var rt = line.gameObject.GetComponent<RectTransform>()!;
        var label = line.txtCountResourse;
        float width = label.rectTransform.offsetMin.X + label.text.Length * label.fontSize * FigureWidth;
        rt.sizeDelta = new Vector2(width, rt.sizeDelta.Y);
        return width;
    }

    private ResoursePanel Line(int i) => i switch { 0 => woodPanel, 1 => stonePanel, _ => coinsPanel };
}
