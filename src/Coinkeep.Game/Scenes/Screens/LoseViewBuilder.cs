using System.Numerics;
using Coinkeep.Game.Flow;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The lose view: "LEVEL FAILED" with its restart and home buttons.</summary>
public static class LoseViewBuilder
{
    public static void Build(Component parent, GameUI ui)
    {
        ui.panelLose = ScreenCanvas(parent, "PanelLose", ScreenOrder.Lose, false);
        var t = ui.panelLose.transform;
        Fill(t, "Backdrop", Backdrop);
        var card = Node(t, "Card", Center, new Vector2(1000, 580 + RetryRowBuilder.Height), new Vector2(0, -20));
        Card(card, CardFace, CardEdge, 44f, 8f, 12f);
        Header(card, "LEVEL FAILED", new Vector2(820, 130), 55, Red, RedLip, 44f, 66f);
        var text = Node(card, "Text", Center, new Vector2(860, 160), new Vector2(0, 40 + RetryRowBuilder.Height * 0.5f));
        Label(text, "Text", "The thieves got away with your coins.", 44f, Ink);
        ui.btnRestart = Button(card, "BtnRestart", "RESTART", Green, GreenLip, BottomCenter, new Vector2(360, 130), new Vector2(-200, 60), 50f);
        ui.btnHomeOnLoseView = Button(card, "BtnHome", "HOME", Blue, BlueLip, BottomCenter, new Vector2(360, 130), new Vector2(200, 60), 50f);
        RetryRowBuilder.Build(card, 210f);
    }
}
