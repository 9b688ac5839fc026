using System.Numerics;
using Coinkeep.Game.Flow;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The lose view: "LEVEL FAILED", why, the breakdown of the play (thieves by family, coins kept against the
/// best, what to try) and the restart and home buttons.</summary>
public static class LoseViewBuilder
{
    public static void Build(Component parent, GameUI ui)
    {
        ui.panelLose = ScreenCanvas(parent, "PanelLose", ScreenOrder.Lose, false);
        var t = ui.panelLose.transform;
        Fill(t, "Backdrop", Backdrop);
        var size = new Vector2(ResultBreakdownBuilder.Width + 100f, 160f + ResultBreakdownBuilder.Height + 200f + RetryRowBuilder.Height);
        var card = Node(t, "Card", Center, size, new Vector2(0, -10));
        FitUiScale(ui.panelLose, size + new Vector2(40f, 120f));
        Card(card, CardFace, CardEdge, 44f, 8f, 12f);
        Header(card, "LEVEL FAILED", new Vector2(820, 130), 55, Red, RedLip, 44f, 66f);
        var text = Node(card, "Text", TopCenter, new Vector2(ResultBreakdownBuilder.Width, 60), new Vector2(0, -88));
        var cause = Label(text, "Text", ResultTexts.LostToThieves, 40f, Ink);
        var breakdown = ResultBreakdownBuilder.Build(card, -160f, forWin: false);
        breakdown.causeTxt = cause;
        ui.btnRestart = Button(card, "BtnRestart", "RESTART", Green, GreenLip, BottomCenter, new Vector2(360, 120), new Vector2(-200, 50), 50f);
        ui.btnHomeOnLoseView = Button(card, "BtnHome", "HOME", Blue, BlueLip, BottomCenter, new Vector2(360, 120), new Vector2(200, 50), 50f);
        // Above the two buttons; its buttons come after them in the focus, left to right.
        var retry = RetryRowBuilder.Build(card, 180f);
        Focus(ui.panelLose, modal: true, [ui.btnRestart, ui.btnHomeOnLoseView, .. retry.buttons]);
    }
}
