using System.Numerics;
using Coinkeep.Game.Runs;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>
/// The "Retry from wave" row a result screen hosts above its buttons, and the cover shown while a retry catches up;
/// the keeper of the runs is wired to them when it is built.
/// </summary>
public static class RetryRowBuilder
{
    /// <summary>The room the row takes in its host, above the host's own buttons.</summary>
    public const float Height = 110f;
    private const float ButtonSize = 80f, ButtonStep = 92f, FirstButtonAt = 356f;

    /// <summary>Builds the row in <paramref name="card"/>, its bottom <paramref name="bottom"/> above the card's bottom.</summary>
    public static RetryPanel Build(Component card, float bottom)
    {
        // The holder keeps its component stepping while the row itself is hidden.
        var holder = Node(card, "RetryFromWave", BottomCenter, new Vector2(920, 96), new Vector2(0, bottom));
        var panel = holder.gameObject.AddComponent<RetryPanel>();
        var row = Stretch(holder, "Row");
        Rounded(row, "Back", new Color(0.94f, 0.86f, 0.72f), 24f);
        var caption = Label(row, "Caption", "RETRY FROM WAVE", 30f, Ink, TextAlignment.MiddleLeft);
        caption.rectTransform.offsetMin = new Vector2(28, 0);
        caption.rectTransform.offsetMax = new Vector2(FirstButtonAt - 920 - 8, 0);
        panel.row = row.gameObject;
        panel.buttons = new Button[RetryPanel.MaxButtons];
        panel.captions = new TextLabel[RetryPanel.MaxButtons];
        for (int i = 0; i < RetryPanel.MaxButtons; i++)
        {
            var b = Button(row, "BtnWave" + (i + 1), "", Blue, BlueLip, MiddleLeft, new Vector2(ButtonSize, ButtonSize - 12),
                new Vector2(FirstButtonAt + i * ButtonStep, 4), 40f);
            panel.buttons[i] = b;
            panel.captions[i] = Label(b, "Caption", "", 40f, White);
        }
        row.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>The cover over the level while a retry catches up: dark, with its title and a bar, and no part of it taking a touch.</summary>
    public static CatchUpCover Cover(Component parent)
    {
        var canvas = ScreenCanvas(parent, "CatchUpCover", ScreenOrder.CatchUp, false);
        var t = canvas.transform;
        var cover = canvas.gameObject.AddComponent<CatchUpCover>();
        cover.canvas = canvas;
        Fill(t, "Shade", new Color(0.05f, 0.07f, 0.14f, 0.92f), raycast: false);
        var title = Node(t, "Title", Center, new Vector2(1200, 120), new Vector2(0, 60));
        cover.title = Label(title, "Text", "", 64f, White);
        var bar = Node(t, "Bar", Center, new Vector2(900, 40), new Vector2(0, -50));
        var back = Rounded(bar, "Back", CounterEdge, 20f);
        back.raycastTarget = false;
        cover.fill = Rounded(bar, "Fill", Gold, 16f, new Vector2(4, 4));
        cover.fill.raycastTarget = false;
        cover.fill.fillMethod = Platform.ImageFillMethod.Horizontal;
        cover.fill.fillAmount = 0f;
        return cover;
    }
}
