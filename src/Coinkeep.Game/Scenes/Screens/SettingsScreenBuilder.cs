using System.Numerics;
using Coinkeep.Game.Settings;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The settings screen: two columns of lines, each a name, its value and the buttons that change it.</summary>
public static class SettingsScreenBuilder
{
    private const float RowWidth = 540f, RowHeight = 70f, RowStep = 84f;

    public static SettingsView Build(Transform parent)
    {
        var card = PauseMenuBuilder.Dialog(parent, "Settings", "SETTINGS", new Vector2(1220, 620 + RowStep), out var canvas);
        var view = canvas.gameObject.AddComponent<SettingsView>();
        view.canvas = canvas;

        view.music = Stepper(card, "Music", "Music volume", 0, 0);
        view.effects = Stepper(card, "Effects", "Effects volume", 0, 1);
        view.uiScale = Stepper(card, "UiScale", "Interface size", 0, 2);
        view.speed = Switch(card, "Speed", "Game speed (F)", 0, 3);
        view.palette = Switch(card, "Palette", "Colour-blind colours", 0, 4);
        view.fullscreen = Switch(card, "Fullscreen", "Fullscreen (F11)", 1, 0);
        view.antiAliasing = Switch(card, "AntiAliasing", "Smooth edges", 1, 1);
        view.frameTime = Switch(card, "FrameTime", "Show frame time", 1, 2);
        view.focusPause = Switch(card, "FocusPause", "Pause when away", 1, 3);
        view.sound = Switch(card, "Sound", "Sound (M)", 1, 4);
        view.ghost = Switch(card, "Ghost", "Ghost of best run", 1, 5);

        // Beside BACK, under the left column.
        view.restartNote = Label(card, "RestartNote", "Smooth edges change at the next start.", 26f, RedLip, TextAlignment.MiddleLeft, bold: false);
        view.restartNote.wordWrap = true;
        view.restartNote.rectTransform.pivot = BottomLeft;
        view.restartNote.rectTransform.Place(BottomLeft, new Vector2(360, 84), new Vector2(50, 26));
        view.restartNote.gameObject.SetActive(false);

        view.btnBack = Button(card, "BtnBack", "BACK", Green, GreenLip, BottomCenter, new Vector2(300, 84), new Vector2(0, 26), 40f);
        return view;
    }

    private static RectTransform Row(Component card, string name, string caption, int column, int slot)
    {
        var row = Node(card, name, TopLeft, new Vector2(RowWidth, RowHeight), new Vector2(50 + column * 580, -96 - slot * RowStep));
        Rounded(row, "Back", new Color(0.94f, 0.86f, 0.72f), 22f);
        var label = Label(row, "Name", caption, 30f, Ink, TextAlignment.MiddleLeft);
        label.rectTransform.offsetMin = new Vector2(20, 0);
        return row;
    }

    /// <summary>A line with a value between a minus and a plus button.</summary>
    private static SettingRow Stepper(Component card, string name, string caption, int column, int slot)
    {
        var row = Row(card, name, caption, column, slot);
        var setting = new SettingRow();
        setting.less = Button(row, "BtnLess", "-", Blue, BlueLip, MiddleRightAnchor, new Vector2(60, 56), new Vector2(-206, 2), 40f);
        setting.more = Button(row, "BtnMore", "+", Blue, BlueLip, MiddleRightAnchor, new Vector2(60, 56), new Vector2(-8, 2), 40f);
        var valueBox = Node(row, "Value", MiddleRightAnchor, new Vector2(120, 56), new Vector2(-76, 0));
        setting.value = Label(valueBox, "Text", "", 30f, Ink);
        return setting;
    }

    /// <summary>A line whose one button shows the value and switches it.</summary>
    private static SettingRow Switch(Component card, string name, string caption, int column, int slot)
    {
        var row = Row(card, name, caption, column, slot);
        var setting = new SettingRow();
        setting.more = Button(row, "BtnSwitch", "", Green, GreenLip, MiddleRightAnchor, new Vector2(140, 56), new Vector2(-8, 2), 30f);
        setting.value = Label(setting.more.transform, "Caption", "", 30f, White);
        return setting;
    }

    private static readonly Vector2 MiddleRightAnchor = new(1, 0.5f);
}
