/*
 * Builds the settings screen's node tree once and hands it back as a SettingsView holding
 * references to the controls that change. Build lays the tabs, the options page and the keys page
 * on one dialog card, then gathers the finished buttons into one focus scope, so that step has to
 * come after the rows exist. Stepper, Switch and KeyLine each start from Row, which turns a column
 * and slot into a place on the card, and add their own controls at the right end. Values and key
 * captions start empty and no click handlers are attached here; both are left to the code that
 * uses the view.
 */
using System.Numerics;
using Coinkeep.Game.Settings;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>
/// The settings screen: two tabs over two pages of lines in two columns, each line a name, its value and the buttons that
/// change it (OPTIONS), or an action's name and its two keys (KEYS), and BACK. Every value sits in a box of its own width
/// between buttons that keep their places, whatever its text.
/// </summary>
public static class SettingsScreenBuilder
{
    /// <summary>
    /// The card's width follows from these: 2 * 50 + 2 * 620 + 40 = 1380.
    /// </summary>
    private const float ColumnWidth = 620f, ColumnGap = 40f, Margin = 50f;
    /// <summary>
    /// Rows are 60 high with 10 between them. The seventh (slot 6) ends 156 + 6 * 70 + 60 = 636
    /// below the card's top, and BACK begins at 700 on the 800 high card, so an eighth row would
    /// run into it.
    /// </summary>
    private const float RowHeight = 60f, RowStep = 70f, FirstRowTop = 156f;
    private static readonly Vector2 CardSize = new(2 * Margin + 2 * ColumnWidth + ColumnGap, 800);
    private static readonly Vector2 MiddleRightAnchor = new(1, 0.5f);
    /// <summary>
    /// KeyLine's step of 166 (150 and a gap of 16) and the reset button's width of 316 (two buttons
    /// and that gap) are written out by hand, so change them along with this width.
    /// </summary>
    private static readonly Vector2 ControlSize = new(150, 52);

    public static SettingsView Build(Transform parent)
    {
        var card = PauseMenuBuilder.Dialog(parent, "Settings", "SETTINGS", CardSize, out var canvas);
        // The title band rides 30 over the card, which sits 10 below the middle.
        FitUiScale(canvas, new Vector2(CardSize.X, 2 * (CardSize.Y / 2 + 10 + 30)));
        var view = canvas.gameObject.AddComponent<SettingsView>();
        view.canvas = canvas;

        view.tabOptions = Tab(card, "TabOptions", "OPTIONS", -140, out view.tabOptionsPaint);
        view.tabKeys = Tab(card, "TabKeys", "KEYS", 140, out view.tabKeysPaint);

        // Both pages stretch over the same card and Build hides neither, so one must be hidden
        // before the screen is readable.
        var options = Stretch(card, "Options");
        view.optionsPage = options.gameObject;
        view.music = Stepper(options, "Music", "Music volume", 0, 0);
        view.effects = Stepper(options, "Effects", "Effects volume", 0, 1);
        view.sound = Switch(options, "Sound", "Sound", 0, 2, GameAction.Mute);
        view.backgroundMute = Switch(options, "BackgroundMute", "Mute in the background", 0, 3);
        view.speed = Switch(options, "Speed", "Game speed", 0, 4, GameAction.Speed);
        view.focusPause = Switch(options, "FocusPause", "Pause when away", 0, 5);
        view.reduceMotion = Switch(options, "ReduceMotion", "Reduce motion", 0, 6);
        view.fullscreen = Switch(options, "Fullscreen", "Fullscreen", 1, 0, GameAction.Fullscreen);
        view.uiScale = Stepper(options, "UiScale", "Interface size", 1, 1);
        view.antiAliasing = Switch(options, "AntiAliasing", "Smooth edges", 1, 2);
        view.frameTime = Switch(options, "FrameTime", "Show frame time", 1, 3);
        view.palette = Switch(options, "Palette", "Colour-blind colours", 1, 4);
        view.renderScale = Stepper(options, "RenderScale", "3D resolution", 1, 5);
        view.ghost = Switch(options, "Ghost", "Ghost of best run", 1, 6);
        // The switches show their state by colour only through their paint; the speed line cycles, it is not a switch.
        view.speed.paint = null;

        // Beside BACK, under the left column.
        view.restartNote = Label(options, "RestartNote", "Smooth edges change at the next start.", 26f, RedLip, TextAlignment.MiddleLeft, bold: false);
        view.restartNote.wordWrap = true;
        view.restartNote.rectTransform.pivot = BottomLeft;
        // The note spans 50 to 470 across the card and BACK, centred and 300 wide, begins at 540,
        // so a wider note soon meets the button. The same holds mirrored for the scale note.
        view.restartNote.rectTransform.Place(BottomLeft, new Vector2(420, 84), new Vector2(Margin, 20));
        view.restartNote.gameObject.SetActive(false);

        // Beside BACK, under the right column.
        view.scaleNote = Label(options, "ScaleNote", SettingsView.ScaleNote(100), 26f, Ink, TextAlignment.MiddleRight, bold: false);
        view.scaleNote.wordWrap = true;
        view.scaleNote.rectTransform.pivot = BottomRight;
        view.scaleNote.rectTransform.Place(BottomRight, new Vector2(420, 84), new Vector2(-Margin, 20));
        view.scaleNote.gameObject.SetActive(false);

        var keys = Stretch(card, "Keys");
        view.keysPage = keys.gameObject;
        var actions = Enum.GetValues<GameAction>();
        view.keyRows = new KeyRow[actions.Length];
        // Six actions to a column, in the order of the enum's values: index 7 goes to column 1,
        // slot 1. Index 11 would land on the reset line at column 1, slot 5, so the grid holds
        // eleven actions.
        for (int i = 0; i < actions.Length; i++) view.keyRows[i] = KeyLine(keys, actions[i], i / 6, i % 6);
        var reset = Row(keys, "Reset", "All keys", 1, 5);
        view.btnResetKeys = Button(reset, "BtnReset", "RESET KEYS", Red, RedLip, MiddleRightAnchor, new Vector2(316, 52), new Vector2(-8, 2), 28f);
        // Takes the place of a seventh row, 576 below the card's top, but runs across both columns
        // (1280 wide).
        var note = Node(keys, "Note", TopLeft, new Vector2(CardSize.X - 2 * Margin, RowHeight), new Vector2(Margin, -FirstRowTop - 6 * RowStep));
        view.keysNote = Label(note, "Text", "", 24f, Ink, TextAlignment.MiddleLeft, bold: false);
        view.keysNote.wordWrap = true;

        view.btnBack = Button(card, "BtnBack", "BACK", Green, GreenLip, BottomCenter, new Vector2(300, 76), new Vector2(0, 24), 40f);

        // The items are added in reading order: tabs, options, keys, reset, BACK. A new settings
        // row must also be put in the list below, or its buttons stay out of the focus scope.
        var scope = Focus(canvas, modal: true, view.tabOptions, view.tabKeys);
        foreach (var row in new[] { view.music, view.effects, view.sound, view.backgroundMute, view.speed, view.focusPause, view.reduceMotion,
                     view.fullscreen, view.uiScale, view.antiAliasing, view.frameTime, view.palette, view.renderScale, view.ghost })
        {
            // Only a Stepper fills in the minus button; a Switch leaves it null and has just the
            // one button.
            if (row.less != null) scope.items.Add(row.less);
            scope.items.Add(row.more);
        }
        foreach (var row in view.keyRows) scope.items.AddRange(row.slots);
        scope.items.Add(view.btnResetKeys);
        scope.items.Add(view.btnBack);
        // Evaluated when the focus is asked for, not now, so it follows the page the view shows at
        // that moment.
        scope.firstFocus = () => view.showsKeys ? view.tabKeys : view.tabOptions;
        return view;
    }

    /// <summary>
    /// Both tabs start in the off colours; the paint goes out to the view so that the chosen one
    /// can be recoloured. At 260 wide and 140 either side of the middle, they stand 20 apart.
    /// </summary>
    private static Button Tab(Component card, string name, string caption, float x, out ButtonPaint paint)
    {
        var tab = Button(card, name, caption, SettingsView.OffFace, SettingsView.OffLip, TopCenter, new Vector2(260, 60), new Vector2(x, -72), 32f);
        paint = Paint(tab);
        return tab;
    }

    /// <summary>
    /// Places a line by its top left corner, with y falling as the slot rises: column 1, slot 2
    /// gives x = 50 + 660 = 710 and y = -156 - 140 = -296.
    /// </summary>
    private static RectTransform Row(Component page, string name, string caption, int column, int slot)
    {
        var row = Node(page, name, TopLeft, new Vector2(ColumnWidth, RowHeight),
            new Vector2(Margin + column * (ColumnWidth + ColumnGap), -FirstRowTop - slot * RowStep));
        Rounded(row, "Back", new Color(0.94f, 0.86f, 0.72f), 22f);
        var label = Label(row, "Name", caption, 28f, Ink, TextAlignment.MiddleLeft);
        label.rectTransform.offsetMin = new Vector2(20, 0);
        return row;
    }

    /// <summary>A line with a value between a minus and a plus button, each at a fixed place.</summary>
    private static SettingRow Stepper(Component page, string name, string caption, int column, int slot)
    {
        var row = Row(page, name, caption, column, slot);
        var setting = new SettingRow();
        setting.less = Button(row, "BtnLess", "-", Blue, BlueLip, MiddleRightAnchor, new Vector2(60, 52), new Vector2(-216, 2), 40f);
        setting.more = Button(row, "BtnMore", "+", Blue, BlueLip, MiddleRightAnchor, new Vector2(60, 52), new Vector2(-8, 2), 40f);
        // The box fills the 140 between the two buttons with 4 to spare on each side: it covers 72
        // to 212 from the row's right edge, plus ends at 68 and minus begins at 216.
        var valueBox = Node(row, "Value", MiddleRightAnchor, new Vector2(140, 52), new Vector2(-72, 0));
        setting.value = Label(valueBox, "Text", "", 28f, Ink);
        return setting;
    }

    /// <summary>A line whose one button shows the value and switches it: green when on, grey when off.</summary>
    private static SettingRow Switch(Component page, string name, string caption, int column, int slot, GameAction? keyOf = null)
    {
        var row = Row(page, name, caption, column, slot);
        // The lookup relies on Row naming its label "Name"; rename it there and this fails. The
        // plain caption is kept as the title, apart from the label, and keyOf stays null for a
        // setting without a key.
        var setting = new SettingRow { title = caption, keyOf = keyOf, name = row.transform.Find("Name")!.GetComponent<TextLabel>() };
        setting.more = Button(row, "BtnSwitch", "", Green, GreenLip, MiddleRightAnchor, ControlSize, new Vector2(-8, 2), 28f);
        // The button gets an empty caption and this label of its own, so the view holds the text
        // it has to change.
        setting.value = Label(setting.more.transform, "Caption", "", 28f, White);
        setting.paint = Paint(setting.more);
        return setting;
    }

    /// <summary>An action's line: its name and a button for each of its keys.</summary>
    private static KeyRow KeyLine(Component page, GameAction action, int column, int slot)
    {
        var row = Row(page, action.ToString(), KeyNames.Of(action), column, slot);
        var line = new KeyRow { action = action, slots = new Button[KeyBindings.Slots], captions = new TextLabel[KeyBindings.Slots], paints = new ButtonPaint[KeyBindings.Slots] };
        for (int s = 0; s < KeyBindings.Slots; s++)
        {
            // Counts back from the right edge so that the last key sits at -8 in line with the
            // other rows' controls: with two slots the first is at -174 and the second at -8.
            line.slots[s] = Button(row, "BtnKey" + (s + 1), "", Blue, BlueLip, MiddleRightAnchor, ControlSize, new Vector2(-8 - (KeyBindings.Slots - 1 - s) * 166, 2), 26f);
            line.captions[s] = Label(line.slots[s].transform, "Caption", "", 26f, White);
            line.paints[s] = Paint(line.slots[s]);
        }
        return line;
    }
}
