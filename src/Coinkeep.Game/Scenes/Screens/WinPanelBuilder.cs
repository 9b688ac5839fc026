using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The win panel: "LEVEL COMPLETE!", the reward of the level's counts, the breakdown of the play (thieves by
/// family, coins kept against the best, what to try) and the confirm button, faded in from alpha 0.</summary>
public static class WinPanelBuilder
{
    public static void Build(Component parent, GameUI ui)
    {
        ui.panelWin = ScreenCanvas(parent, "PanelWin", ScreenOrder.Win, false);
        var root = Stretch(ui.panelWin.transform, "Panel");
        var win = root.gameObject.AddComponent<PanelWin>();
        win.canvasGroup = root.gameObject.AddComponent<PanelGroup>();
        win.canvasGroup.alpha = 0f;
        win.canvasGroup.interactable = false;
        Fill(root, "Backdrop", Backdrop);

        var size = new Vector2(ResultBreakdownBuilder.Width + 100f, 250f + ResultBreakdownBuilder.Height + 190f + SaveRunRowBuilder.Height);
        var card = Node(root, "Card", Center, size, new Vector2(0, -10));
        FitUiScale(ui.panelWin, size + new Vector2(40f, 120f));
        Card(card, CardFace, CardEdge, 44f, 8f, 12f);
        Header(card, "LEVEL COMPLETE!", new Vector2(820, 130), 55, Green, GreenLip, 44f, 66f);
        var caption = Node(card, "Caption", TopLeft, new Vector2(200, 110), new Vector2(50, -110));
        Label(caption, "Text", "Your reward", 36f, Ink, TextAlignment.MiddleLeft);

        var row = Node(card, "Reward", TopLeft, new Vector2(3 * 250 + 2 * 20, 110), new Vector2(260, -110));
        win.resoursesPanel = row.gameObject.AddComponent<ResoursesPanel>();
        win.resoursesPanel.panelCoins = RewardLine(row, "Coins", "coin", 0);
        win.resoursesPanel.panelWood = RewardLine(row, "Wood", "wood", 1);
        win.resoursesPanel.panelStone = RewardLine(row, "Stone", "stone", 2);

        ResultBreakdownBuilder.Build(card, -250f, forWin: true);
        win.btnОк = Button(card, "BtnOk", "OK", Green, GreenLip, BottomCenter, new Vector2(360, 120), new Vector2(0, 44), 60f);
        // Above OK, which keeps the first focus.
        var saveRun = SaveRunRowBuilder.Build(card, 182f);
        Focus(ui.panelWin, modal: true, win.btnОк, saveRun.btnSave);
        // The reward's showers are world effects: the main scene puts them over the hero once it is built.
        win.coinsFx = Shower(card, "CoinsFx", new Color(1f, 0.82f, 0.25f), new Color(0.95f, 0.6f, 0.1f, 0f));
        win.woodFx = Shower(card, "WoodFx", new Color(0.72f, 0.46f, 0.22f), new Color(0.5f, 0.3f, 0.12f, 0f));
        win.stoneFx = Shower(card, "StoneFx", new Color(0.72f, 0.74f, 0.78f), new Color(0.5f, 0.52f, 0.56f, 0f));
        ui.panelWinLvl = win;
    }

    private static ResoursePanel RewardLine(Component row, string name, string sprite, int slot)
    {
        var rt = Node(row, name, TopLeft, new Vector2(250, 110), new Vector2(slot * 270, 0));
        Card(rt, TileFace, TileEdge, 34f, 4f, 6f);
        return ScreenParts.ResourceLine(rt, sprite, 80f, 54f, Ink);
    }

    /// <summary>A short shower that rises and falls back, in a resource's colours.</summary>
    private static ParticleEffect Shower(Component parent, string name, Color start, Color end)
    {
        // With speed 4 against gravity 9, a particle sent straight up peaks after about 0.44
        // seconds and is back at its starting height after about 0.89, just within its lifetime of
        // 0.9. The end colours passed in have alpha 0, so it fades out as it lands.
        var fx = EffectKit.Effect(parent.transform, name, Vector3.Zero);
        fx.loop = false;
        fx.durationSeconds = 1.2f;
        fx.lifetimeSeconds = 0.9f;
        fx.startSpeed = 4f;
        fx.spreadDegrees = 35f;
        fx.gravity = 9f;
        fx.startSize = 0.22f;
        fx.endSize = 0.08f;
        fx.startColor = start;
        fx.endColor = end;
        return fx;
    }

    /// <summary>Puts the reward's showers just over the hero's head.</summary>
    public static void ShowersOver(PanelWin win, Transform hero)
    {
        foreach (var fx in new[] { win.coinsFx, win.woodFx, win.stoneFx })
        {
            // The showers leave the card here and from now on follow the hero, and are hidden or
            // destroyed with it. The position set next is in the hero's local space, so the hero's
            // scale also scales the height of 2.3.
            fx.transform.SetParent(hero, worldPositionStays: false);
            fx.transform.localPosition = new Vector3(0f, 2.3f, 0f);
        }
    }
}
