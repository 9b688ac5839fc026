using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The level list: a card with one button per level in rows of five, a cross, and a dark background that
/// closes it; the view it returns starts each level.</summary>
public static class LevelListBuilder
{
    public static readonly Color ColorBoss = new(1.0f, 0.35f, 0.2f, 1f);
    public static readonly Color NormalWaveFlag = new(0.93f, 0.95f, 1f, 1f);

    public static LevelsView Build(Component parent, IReadOnlyList<LevelDesign> levels)
    {
        var canvas = ScreenCanvas(parent, "PanelLevels", ScreenOrder.Levels, false);
        var view = canvas.gameObject.AddComponent<LevelsView>();
        view.canvas = canvas;
        var t = canvas.transform;

        // The dark background closes the list; it lies beside the card, not under it, so taps on the card stay on the card.
        var back = Fill(t, "BlockPanel", Backdrop);
        view.closeBtnBlockPanel = back.gameObject.AddComponent<Button>();

        var card = Node(t, "Card", Center, new Vector2(1560, 900), new Vector2(0, -10));
        // The header rides 50 above the card and the cross 30 beside it.
        FitUiScale(canvas, new Vector2(2 * (780 + 30), 2 * (450 - 10 + 50)));
        Card(card, CardFace, CardEdge, 44f, 8f, 12f);
        Header(card, "SELECT LEVEL", new Vector2(760, 120), 50, CardHeader, RedLip, 40f, 64f);
        view.closeBtnCross = CloseCross(card, 104, 30, 64);

        // The grid sits as high as the header lets a won card's best tab, so the hint under it is clear of the last row.
        var grid = Node(card, "Buttons", Center, new Vector2(5 * 250 + 4 * 40, 3 * 220 + 2 * 36), new Vector2(0, -16));
        view.numbersLevels = levels.Count;
        view.levelRewards = new float[levels.Count];
        view.levelWaves = new int[levels.Count];
        for (int i = 0; i < levels.Count; i++)
        {
            view.levelRewards[i] = levels[i].startCoins;
            view.levelWaves[i] = levels[i].waves.Length;
        }
        view.btnsParent = grid.transform;
        view.exampleBtnLevel = new Prefab<BtnLevel>("BtnLevel", BuildLevelButton);
        view.CreateBtnsLevel();
        for (int i = 0; i < view.btns.Count; i++)
        {
            var rt = view.btns[i].GetComponent<RectTransform>()!;
            rt.pivot = TopLeft;
            rt.Place(TopLeft, new Vector2(250, 220), new Vector2(i % 5 * 290, -(i / 5) * 256));
        }
        var hint = Node(card, "Hint", BottomCenter, new Vector2(1400, 50), new Vector2(0, 10));
        view.hintTxt = Label(hint, "Text", LevelListTexts.Hint, 32f, Ink, bold: false);

        // The keys reach every card (an open level's button, or a locked one's cover, which shakes and says what opens it)
        // and the cross; the list opens on the newest open level.
        var scope = Focus(canvas, modal: true);
        foreach (var b in view.btns)
        {
            scope.items.Add(b.btnLevel);
            if (b.lockButton != null) scope.items.Add(b.lockButton);
        }
        scope.items.Add(view.closeBtnCross);
        scope.firstFocus = view.NewestOpenButton;
        return view;
    }

    /// <summary>One level button: the number on top, reward and waves below, and the lock cover as a sibling above the button.</summary>
    private static BtnLevel BuildLevelButton(GameObject go)
    {
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(250, 220);
        var btn = go.AddComponent<BtnLevel>();
        btn.colorBoss = ColorBoss;

        btn.btnLevel = Button(go.transform, "Button", "", Blue, BlueLip, Center, new Vector2(250, 220), Vector2.Zero);
        var face = btn.btnLevel.transform;
        var number = Stretch(face, "Number");
        number.offsetMin = new Vector2(0, 110);
        btn.numberTxt = Label(number, "Text", "1", 76f, White);

        // The level's best win rides on the top edge, above the number, wide enough for two-digit numbers below.
        var best = Node(face, "Best", TopCenter, new Vector2(236, 36), new Vector2(0, 18));
        Rounded(best, "Back", new Color(0.55f, 0.36f, 0.05f, 1f), 16f);
        btn.bestTxt = Label(best, "Text", "", 24f, White);
        best.gameObject.SetActive(false);

        // Wide enough, with the number a little smaller than the waves', for "1.00K" beside its caption.
        var reward = Node(face, "Reward", BottomCenter, new Vector2(230, 48), new Vector2(0, 62));
        Rounded(reward, "Back", new Color(0.08f, 0.20f, 0.45f, 1f), 20f);
        Icon(reward, "Icon", "coin", MiddleLeft, 42, new Vector2(8, 0));
        btn.rewardTxt = Label(reward, "Text", "0", 32f, Gold, TextAlignment.MiddleLeft);
        btn.rewardTxt.rectTransform.offsetMin = new Vector2(56, 0);
        Caption(reward, LevelListTexts.Coins);

        var waves = Node(face, "Waves", BottomCenter, new Vector2(230, 48), new Vector2(0, 12));
        Rounded(waves, "Back", new Color(0.08f, 0.20f, 0.45f, 1f), 20f);
        btn.waveIcon = Icon(waves, "Icon", "wave", MiddleLeft, 42, new Vector2(8, 0));
        // A pale pennant, so that a boss level's coloured one stands out.
        btn.waveIcon.color = NormalWaveFlag;
        btn.namberWaveTxt = Label(waves, "Text", "0", 36f, White, TextAlignment.MiddleLeft);
        btn.namberWaveTxt.rectTransform.offsetMin = new Vector2(56, 0);
        Caption(waves, LevelListTexts.Waves);

        // A won level wears a green tick in its top left corner, under the best's tab and beside the number.
        btn.doneMark = Icon(face, "Done", "check", TopLeft, 60, new Vector2(10, -26)).gameObject;
        btn.doneMark.SetActive(false);

        var cover = Stretch(go.transform, "BlockPanel");
        cover.offsetMin = new Vector2(0, -10);
        // The cover only takes the touches; the card itself turns slate grey, where its words still read.
        Rounded(cover, "Shade", Color.Clear, 26f);
        // The lock sits in the corner, clear of the number, reward and waves.
        Icon(cover, "Lock", "lock", TopRight, 76, new Vector2(-6, -6));
        btn.blockPanel = cover.gameObject;
        btn.lockButton = cover.gameObject.AddComponent<Button>();
        btn.shake = go.AddComponent<CardShake>();
        btn.shake.card = btn.btnLevel.transform;
        LockedLook(go, cover.gameObject, face, reward, waves);
        return btn;
    }

    private static readonly Color LockedFace = new(0.33f, 0.36f, 0.44f);
    private static readonly Color LockedLip = new(0.20f, 0.22f, 0.28f);
    private static readonly Color LockedBack = new(0.18f, 0.20f, 0.26f);

    private static void LockedLook(GameObject card, GameObject cover, Transform face, RectTransform reward, RectTransform waves)
    {
        var look = card.AddComponent<LockedCardLook>();
        look.cover = cover;
        look.layers =
        [
            face.Find("Face")!.GetComponent<Image>()!, face.Find("Edge")!.GetComponent<Image>()!,
            face.Find("Lip")!.Find("Shape")!.GetComponent<Image>()!,
            reward.transform.Find("Back")!.GetComponent<Image>()!, waves.transform.Find("Back")!.GetComponent<Image>()!,
        ];
        look.stateColours = [LockedFace, LockedLip, LockedLip, LockedBack, LockedBack];
    }

    /// <summary>What a card's number is, small at the right end of its line.</summary>
    private static void Caption(Component line, string text)
    {
        var caption = Label(line, "Caption", text, 20f, new Color(0.72f, 0.80f, 0.95f), TextAlignment.MiddleRight, bold: false);
        caption.rectTransform.offsetMax = new Vector2(-12, 0);
    }
}
