using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>
/// The breakdown of a result screen's card: a table with a row per family of thieves (icon and name, stopped, escaped,
/// coins lost) under its headings, then the coins kept against the best and the line on what to try.
/// </summary>
public static class ResultBreakdownBuilder
{
    public const float Width = 1040f;
    public const float HeadingHeight = 40f;
    public const float RowHeight = 48f;
    public const float KeptHeight = 50f;
    public const float AdviceHeight = 84f;
    /// <summary>The whole breakdown's height: headings, a row per family, the coins kept and the advice.</summary>
    public static float Height => HeadingHeight + WavePreview.Families * RowHeight + 8f + KeptHeight + AdviceHeight;

    private static readonly float[] ColumnX = { 0f, 420f, 620f, 820f };
    private static readonly float[] ColumnWidth = { 420f, 200f, 200f, 220f };
    private static readonly Color HeadingInk = new(0.55f, 0.38f, 0.22f);
    private static readonly Color RowFace = new(0.93f, 0.84f, 0.66f);

    /// <summary>Builds the breakdown with its top <paramref name="top"/> under the card's top edge.</summary>
    public static ResultBreakdown Build(RectTransform card, float top, bool forWin)
    {
        var root = Node(card, "Breakdown", TopCenter, new Vector2(Width, Height), new Vector2(0, top));
        var view = root.gameObject.AddComponent<ResultBreakdown>();
        view.forWin = forWin;

        var headings = Node(root, "Headings", TopLeft, new Vector2(Width, HeadingHeight), Vector2.Zero);
        Cell(headings, 1, ResultTexts.Stopped, 26f, HeadingInk);
        Cell(headings, 2, ResultTexts.Escaped, 26f, HeadingInk);
        Cell(headings, 3, ResultTexts.CoinsLost, 26f, HeadingInk);

        int n = WavePreview.Families;
        view.rows = new RectTransform[n];
        view.stoppedTxt = new TextLabel[n];
        view.escapedTxt = new TextLabel[n];
        view.lostTxt = new TextLabel[n];
        view.firstRowY = -HeadingHeight;
        view.rowHeight = RowHeight;
        for (int i = 0; i < n; i++)
        {
            var row = Node(root, "Row" + i, TopLeft, new Vector2(Width, RowHeight - 6f), new Vector2(0, -HeadingHeight - i * RowHeight));
            Rounded(row, "Face", RowFace, 14f).raycastTarget = false;
            Icon(row, "Icon", WavePreview.FamilyIcons[i], MiddleLeft, 40, new Vector2(14, 0));
            var name = Cell(row, 0, ResultTexts.FamilyName((ThiefFamily)i), 32f, Ink, TextAlignment.MiddleLeft);
            name.rectTransform.offsetMin = new Vector2(66, 0);
            view.stoppedTxt[i] = Cell(row, 1, "0", 32f, Ink);
            view.escapedTxt[i] = Cell(row, 2, "0", 32f, Ink);
            view.lostTxt[i] = Cell(row, 3, "0", 32f, Ink);
            row.gameObject.SetActive(false);
            view.rows[i] = row;
        }

        float below = -HeadingHeight - n * RowHeight - 8f;
        var kept = Node(root, "Kept", TopCenter, new Vector2(Width, KeptHeight), new Vector2(0, below));
        view.keptTxt = Label(kept, "Text", "", 38f, Ink);
        var advice = Node(root, "Advice", TopCenter, new Vector2(Width, AdviceHeight), new Vector2(0, below - KeptHeight));
        view.adviceTxt = Label(advice, "Text", "", 32f, Ink, bold: false);
        view.adviceTxt.wordWrap = true;
        return view;
    }

    /// <summary>A text over column <paramref name="column"/> of a row.</summary>
    private static TextLabel Cell(RectTransform row, int column, string text, float size, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var cell = Node(row, "Col" + column, MiddleLeft, new Vector2(ColumnWidth[column], row.sizeDelta.Y), new Vector2(ColumnX[column], 0));
        return Label(cell, "Text", text, size, color, alignment);
    }
}
