using System.Numerics;
using Coinkeep.Game.Flow;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The banner that says progress cannot be saved: a dark card at the foot of the screen, over every other screen, never taking a touch.</summary>
public static class SaveNoticeBuilder
{
    public static SaveNotice Build(Transform parent)
    {
        var canvas = ScreenCanvas(parent, "SaveNotice", ScreenOrder.SaveNotice, false);
        var card = Node(canvas, "Card", BottomCenter, new Vector2(1500, 130), new Vector2(0, 40));
        var face = Rounded(card, "Face", new Color(0.10f, 0.08f, 0.08f, 0.88f), 24f);
        face.raycastTarget = false;
        var text = Label(card, "Text", "", 34f, White);
        text.wordWrap = true;
        text.rectTransform.offsetMin = new Vector2(36, 12);
        text.rectTransform.offsetMax = new Vector2(-36, -12);
        var notice = canvas.gameObject.AddComponent<SaveNotice>();
        notice.canvas = canvas;
        notice.group = canvas.gameObject.AddComponent<PanelGroup>();
        notice.group.blocksRaycasts = false;
        notice.text = text;
        return notice;
    }
}
