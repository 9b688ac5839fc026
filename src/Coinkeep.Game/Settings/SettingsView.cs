using System.Globalization;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Settings;

/// <summary>
/// The settings screen, in two pages. OPTIONS: each line shows its value and changes it, written to the settings file at
/// once; a switch is green when on and grey when off. KEYS: each action's two keys; pressing a key's button waits for the
/// next key pressed (Esc cancels, Backspace or Delete clears it, pressing the button again clears it too), a key that
/// another action also uses is shown red with a warning, and RESET KEYS brings the defaults back. While open the screen
/// keeps the interface size it opened with, so a change of size leaves its buttons under the pointer.
/// </summary>
public sealed class SettingsView : Behaviour
{
    public const float VolumeStep = 0.1f;

    public static readonly Color OffFace = new(0.28f, 0.28f, 0.27f), OffLip = new(0.17f, 0.17f, 0.16f);
    private static readonly Color KeyLip = new(0.62f, 0.46f, 0.08f);

    public Canvas canvas = null!;
    public SettingRow music = null!;
    public SettingRow effects = null!;
    public SettingRow sound = null!;
    public SettingRow backgroundMute = null!;
    public SettingRow fullscreen = null!;
    public SettingRow antiAliasing = null!;
    public SettingRow uiScale = null!;
    public SettingRow renderScale = null!;
    public SettingRow frameTime = null!;
    public SettingRow focusPause = null!;
    public SettingRow speed = null!;
    public SettingRow palette = null!;
    public SettingRow ghost = null!;
    public SettingRow reduceMotion = null!;
    public Button btnBack = null!;
    /// <summary>Says that anti-aliasing waits for the next start, shown once it differs from the window's.</summary>
    public TextLabel restartNote = null!;
    public Button tabOptions = null!;
    public Button tabKeys = null!;
    public ButtonPaint tabOptionsPaint = null!;
    public ButtonPaint tabKeysPaint = null!;
    public GameObject optionsPage = null!;
    public GameObject keysPage = null!;
    public KeyRow[] keyRows = [];
    public Button btnResetKeys = null!;
    /// <summary>Under the keys: what a waiting key's button expects, a warning of a key used twice, or the gamepad's buttons.</summary>
    public TextLabel keysNote = null!;
    /// <summary>Says that the game chose the 3D resolution for this computer, while that choice stands.</summary>
    public TextLabel scaleNote = null!;
    private SettingsFile settings = null!;
    private KeyCapture capture = null!;
    private bool antiAliasingAtStart;
    private KeyRow? waitingRow;
    private int waitingSlot;
    private bool waitSkipsFrame;
    private string? warning;
    private int shownKeys = -1;
    private InputDevice shownDevice = (InputDevice)(-1);

    public override bool updatesWhilePaused => true;

    public bool isOpen => canvas.enabled;

    /// <summary>The keys page waits for a key to bind.</summary>
    public bool waitingForKey => waitingRow != null;

    public bool showsKeys => keysPage.activeSelf;

    protected override void Awake() => Service<KeyCapture>.Set(capture = new KeyCapture());

    protected override void Start()
    {
        settings = Service<SettingsFile>.Get(true)!;
        antiAliasingAtStart = settings.current.antiAliasing;
        Bind(music.less, s => s.musicVolume = Step(s.musicVolume, -VolumeStep));
        Bind(music.more, s => s.musicVolume = Step(s.musicVolume, VolumeStep));
        Bind(effects.less, s => s.effectsVolume = Step(s.effectsVolume, -VolumeStep));
        Bind(effects.more, s => s.effectsVolume = Step(s.effectsVolume, VolumeStep));
        Bind(sound.more, s => s.muted = !s.muted);
        Bind(backgroundMute.more, s => s.muteInBackground = !s.muteInBackground);
        Bind(fullscreen.more, s => s.fullscreen = !s.fullscreen);
        Bind(antiAliasing.more, s => s.antiAliasing = !s.antiAliasing);
        Bind(uiScale.less, s => s.uiScalePercent -= GameSettings.UiScaleStepPercent);
        Bind(uiScale.more, s => s.uiScalePercent += GameSettings.UiScaleStepPercent);
        Bind(renderScale.less, s => ChooseRenderScale(s, -GameSettings.RenderScaleStepPercent));
        Bind(renderScale.more, s => ChooseRenderScale(s, GameSettings.RenderScaleStepPercent));
        Bind(frameTime.more, s => s.showFrameTime = !s.showFrameTime);
        Bind(focusPause.more, s => s.pauseOnFocusLoss = !s.pauseOnFocusLoss);
        Bind(speed.more, s => s.NextGameSpeed());
        Bind(palette.more, s => s.colourBlindPalette = !s.colourBlindPalette);
        Bind(ghost.more, s => s.ghostOfBestRun = !s.ghostOfBestRun);
        Bind(reduceMotion.more, s => s.reduceMotion = !s.reduceMotion);
        foreach (var row in keyRows)
            for (int slot = 0; slot < row.slots.Length; slot++)
            {
                int s = slot;
                row.slots[slot].onClick.AddListener(() => KeyButton(row, s));
            }
        btnResetKeys.onClick.AddListener(ResetKeys);
        tabOptions.onClick.AddListener(() => ShowPage(keys: false));
        tabKeys.onClick.AddListener(() => ShowPage(keys: true));
        btnBack.onClick.AddListener(Close);
        ShowPage(keys: false);
        Refresh();
    }

    protected override void Update()
    {
        var input = world.input;
        if (capture.taken != Key.None && !input.IsKeyPressed(capture.taken)) capture.taken = Key.None;
        if (waitingRow != null) TakeKey(input);
        if (isOpen && (settings.current.keys.version != shownKeys || world.ui.focus.device != shownDevice)) Refresh();
    }

    /// <summary>The player's own choice of the 3D resolution replaces the one the game made for the computer.</summary>
    private static void ChooseRenderScale(GameSettings s, int step)
    {
        s.renderScalePercent += step;
        s.renderScaleChosenForMachine = false;
    }

    /// <summary>A volume one step up or down, kept on whole tenths so that repeated steps land on 0 and 1.</summary>
    private static float Step(float volume, float step) => MathF.Round((volume + step) * 10f) / 10f;

    private void Bind(Button? button, Action<GameSettings> change)
    {
        button?.onClick.AddListener(() =>
        {
            // The order matters: Apply compares the changed settings with those last written, and
            // Refresh must read the values after the setters have clamped them.
            change(settings.current);
            settings.Apply();
            Refresh();
        });
    }

    public void Open()
    {
        canvas.enabled = true;
        // The screen keeps this size until it closes, whatever size the player picks on it.
        canvas.heldUiScale = world.screen.uiScale;
        Refresh();
    }

    public void Close()
    {
        StopWaiting();
        warning = null;
        canvas.enabled = false;
        canvas.heldUiScale = null;
    }

    /// <summary>What Esc does here: a key's button waiting gives up, else the screen closes.</summary>
    public void Back()
    {
        if (waitingRow != null)
        {
            StopWaiting();
            Refresh();
        }
        else Close();
    }

    private void ShowPage(bool keys)
    {
        StopWaiting();
        optionsPage.SetActive(!keys);
        keysPage.SetActive(keys);
        tabOptionsPaint.Set(keys ? OffFace : CardHeader, keys ? OffLip : RedLip);
        tabKeysPaint.Set(keys ? CardHeader : OffFace, keys ? RedLip : OffLip);
        Refresh();
    }

    // ---- keys ---------------------------------------------------------------------------------

    /// <summary>A key's button: it waits for a key; pressed again while it waits, it clears the key.</summary>
    private void KeyButton(KeyRow row, int slot)
    {
        if (waitingRow == row && waitingSlot == slot)
        {
            StopWaiting();
            SetKey(row, slot, Key.None);
            return;
        }
        waitingRow = row;
        waitingSlot = slot;
        // The key or click that pressed the button is not the key chosen.
        waitSkipsFrame = true;
        capture.waiting = true;
        world.ui.focus.suspended = true;
        warning = null;
        Refresh();
    }

    private void TakeKey(IInputSource input)
    {
        if (waitSkipsFrame)
        {
            waitSkipsFrame = false;
            return;
        }
        for (var key = Key.A; key <= Key.Backslash; key++)
        {
            if (!KeyKinds.IsKeyboard(key) || key == Key.Escape || !input.IsKeyPressed(key)) continue;
            var row = waitingRow!;
            int slot = waitingSlot;
            StopWaiting();
            capture.taken = key;
            SetKey(row, slot, key is Key.Backspace or Key.Delete ? Key.None : key);
            return;
        }
    }

    private void SetKey(KeyRow row, int slot, Key key)
    {
        var keys = settings.current.keys;
        keys.Set(row.action, slot, key);
        var other = keys.SharedWith(row.action, key);
        warning = other is { } a ? $"{KeyNames.Of(key)} is also {KeyNames.Of(a)}: it does both" : null;
        settings.Apply();
        Refresh();
    }

    private void StopWaiting()
    {
        if (waitingRow == null) return;
        waitingRow = null;
        capture.waiting = false;
        world.ui.focus.suspended = false;
    }

    private void ResetKeys()
    {
        StopWaiting();
        settings.current.keys.ResetToDefaults();
        warning = null;
        settings.Apply();
        Refresh();
    }

    // ---- what the screen shows -------------------------------------------------------------------

    public void Refresh()
    {
        if (settings == null) return;
        var s = settings.current;
        var device = world.ui.focus.device;
        var inv = CultureInfo.InvariantCulture;
        music.value.text = ((int)MathF.Round(s.musicVolume * 100f)).ToString(inv) + " %";
        effects.value.text = ((int)MathF.Round(s.effectsVolume * 100f)).ToString(inv) + " %";
        Switch(sound, !s.muted, s.muted ? "MUTED" : "ON");
        Switch(backgroundMute, s.muteInBackground);
        Switch(fullscreen, s.fullscreen);
        Switch(antiAliasing, s.antiAliasing);
        uiScale.value.text = s.uiScalePercent.ToString(inv) + " %";
        renderScale.value.text = s.renderScalePercent.ToString(inv) + " %";
        scaleNote.text = ScaleNote(s.renderScalePercent);
        scaleNote.gameObject.SetActive(s.renderScaleChosenForMachine);
        Switch(frameTime, s.showFrameTime);
        Switch(focusPause, s.pauseOnFocusLoss);
        speed.value.text = "x" + s.gameSpeed.ToString(inv);
        Switch(palette, s.colourBlindPalette);
        Switch(reduceMotion, s.reduceMotion);
        Switch(ghost, s.ghostOfBestRun);
        restartNote.gameObject.SetActive(s.antiAliasing != antiAliasingAtStart && !showsKeys);
        Name(sound, s.keys, device);
        Name(fullscreen, s.keys, device);
        Name(speed, s.keys, device);
        ShowKeys(s.keys);
        shownKeys = s.keys.version;
        shownDevice = device;
    }

    private static void Switch(SettingRow row, bool on, string? text = null)
    {
        row.value.text = text ?? (on ? "ON" : "OFF");
        row.paint?.Set(on ? Green : OffFace, on ? GreenLip : OffLip);
    }

    /// <summary>A line's name with its action's key for the device in use: "Game speed (F)", or the bare name when it has none.</summary>
    private static void Name(SettingRow row, KeyBindings keys, InputDevice device)
    {
        if (row.name == null || row.keyOf is not { } action) return;
        string key = KeyNames.Prompt(keys, action, device);
        row.name.text = key.Length == 0 ? row.title : row.title + " (" + key + ")";
    }

    private void ShowKeys(KeyBindings keys)
    {
        foreach (var row in keyRows)
        {
            for (int slot = 0; slot < row.slots.Length; slot++)
            {
                var key = keys[row.action, slot];
                bool waiting = waitingRow == row && waitingSlot == slot;
                row.captions[slot].text = waiting ? "..." : key == Key.None ? "-" : KeyNames.Of(key);
                if (waiting) row.paints[slot].Set(Gold, KeyLip);
                else if (key == Key.None) row.paints[slot].Set(OffFace, OffLip);
                else if (keys.SharedWith(row.action, key) != null) row.paints[slot].Set(Red, RedLip);
                else row.paints[slot].Set(Blue, BlueLip);
            }
        }
        keysNote.color = warning != null ? RedLip : Ink;
        keysNote.text = waitingRow != null
            ? $"Press a key for {KeyNames.Of(waitingRow.action)}. Esc: keep it, Backspace: clear it."
            : warning ?? "Gamepad: A builds, B goes back, Start pauses, Y game speed, LB and RB zoom. Esc and the arrows work every menu.";
    }

    public static string ScaleNote(int percent) =>
        "3D resolution set to " + percent.ToString(CultureInfo.InvariantCulture) + " % to keep this computer at 60 FPS.";
}
