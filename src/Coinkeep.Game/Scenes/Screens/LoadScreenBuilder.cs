/*
 * Builds the loading screen in a hidden state and hands its canvas, LoadScreen component and
 * progress bar to the given GameUI, through which other code reaches them.
 */
using System.Numerics;
using Coinkeep.Game.Flow;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The loading screen: the game's title over a blue backdrop and the progress bar of the level being loaded.</summary>
public static class LoadScreenBuilder
{
    public static void Build(Component parent, GameUI ui)
    {
        ui.loadScreenCanvas = ScreenCanvas(parent, "LoadScreen", ScreenOrder.Load, false);
        var root = Stretch(ui.loadScreenCanvas.transform, "Screen");
        ui.loadScreen = root.gameObject.AddComponent<LoadScreen>();
        Fill(root, "Back", new Color(0.10f, 0.16f, 0.30f));
        // Lifting the bottom edge by 540 of the layout's 1080 units keeps the glow to the upper
        // half, drawn over the back.
        Fill(root, "Glow", new Color(0.20f, 0.34f, 0.58f, 0.45f), raycast: false).rectTransform.offsetMin = new Vector2(0, 540);
        var title = Node(root, "Title", Center, new Vector2(1400, 200), new Vector2(0, 120));
        Title(title, "Text", "COINKEEP", 150f, Gold);
        var hint = Node(root, "Hint", Center, new Vector2(1000, 80), new Vector2(0, -60));
        Label(hint, "Text", "Loading...", 48f, White);
        ui.loadScreen.progressBar = ScreenParts.Bar(root, "ProgressBar", Center, new Vector2(960, 48), new Vector2(0, -160), Gold);
        ui.loadScreen.progressBar.value = 0f;
        // The canvas starts hidden too, so both it and this element must be turned on before the
        // screen shows.
        root.gameObject.SetActive(false);
    }
}
