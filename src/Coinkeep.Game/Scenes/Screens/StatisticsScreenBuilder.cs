/*
 * Builds the statistics dialog as two equal plates with empty labels and returns the
 * StatisticsView that holds them. The figures are not read here; whoever uses the view writes the
 * texts and wires the BACK button.
 */
using System.Numerics;
using Coinkeep.Game.Statistics;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The statistics screen: lifetime figures on the left, each level's best on the right.</summary>
public static class StatisticsScreenBuilder
{
    public static StatisticsView Build(Transform parent)
    {
        var card = PauseMenuBuilder.Dialog(parent, "Statistics", "STATISTICS", new Vector2(1220, 660), out var canvas);
        var view = canvas.gameObject.AddComponent<StatisticsView>();
        view.canvas = canvas;

        var lifetime = Node(card, "Lifetime", TopLeft, new Vector2(560, 450), new Vector2(40, -100));
        Rounded(lifetime, "Back", new Color(0.94f, 0.86f, 0.72f), 24f);
        // Names and values are two labels over the same plate, one aligned left and one right.
        // Their lines pair up only by position, so both texts need the same number of lines and
        // the same font size.
        view.lifetimeNames = Label(lifetime, "Names", "", 30f, Ink, TextAlignment.MiddleLeft, bold: false);
        view.lifetimeNames.rectTransform.offsetMin = new Vector2(24, 0);
        view.lifetimeValues = Label(lifetime, "Values", "", 30f, Ink, TextAlignment.MiddleRight);
        view.lifetimeValues.rectTransform.offsetMax = new Vector2(-24, 0);

        // The left plate ends at 40 + 560 = 600, so starting at 620 leaves a gap of 20 and a right
        // margin of 40.
        var levels = Node(card, "Levels", TopLeft, new Vector2(560, 450), new Vector2(620, -100));
        Rounded(levels, "Back", new Color(0.94f, 0.86f, 0.72f), 24f);
        view.levels = Label(levels, "List", "", 24f, Ink, TextAlignment.MiddleLeft, bold: false);
        view.levels.rectTransform.offsetMin = new Vector2(24, 0);

        view.btnBack = Button(card, "BtnBack", "BACK", Green, GreenLip, BottomCenter, new Vector2(300, 84), new Vector2(0, 26), 40f);
        return view;
    }
}
