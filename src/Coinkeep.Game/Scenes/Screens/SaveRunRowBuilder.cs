using System.Numerics;
using Coinkeep.Game.Runs;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The "SAVE RUN" row a win screen hosts above its buttons; the keeper of the runs is wired to it when it is built.</summary>
public static class SaveRunRowBuilder
{
    /// <summary>The room the row takes in its host.</summary>
    public const float Height = 100f;

    public static SaveRunPanel Build(Component card, float bottom)
    {
        var row = Node(card, "SaveRun", BottomCenter, new Vector2(920, 86), new Vector2(0, bottom));
        Rounded(row, "Back", new Color(0.94f, 0.86f, 0.72f), 24f);
        var panel = row.gameObject.AddComponent<SaveRunPanel>();
        panel.btnSave = Button(row, "BtnSave", "SAVE RUN", Blue, BlueLip, MiddleLeft, new Vector2(260, 68), new Vector2(12, 4), 34f);
        panel.note = Label(row, "Note", "", 24f, Ink, TextAlignment.MiddleLeft, bold: false);
        panel.note.wordWrap = true;
        panel.note.rectTransform.offsetMin = new Vector2(292, 6);
        panel.note.rectTransform.offsetMax = new Vector2(-16, -6);
        return panel;
    }
}
