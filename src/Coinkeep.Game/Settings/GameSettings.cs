using System.Globalization;
using System.Text.Json;

namespace Coinkeep.Game.Settings;

/// <summary>
/// The player's choices that are not progress: sound volumes and mute, the window (fullscreen, and its size, place and
/// monitor), the interface's size, the game speed, pausing and muting when the window is in the background, the
/// colour-blind-safe palette, less motion, and the keys. Every value is kept in its range on the way in, so neither a
/// slider nor a hand-edited file can put one outside it.
/// </summary>
public sealed class GameSettings
{
    /// <summary>The version of the file's layout; a file of a later version is read for the keys it shares, and keeps the others.</summary>
    public const int FormatVersion = 1;
    public const int MinUiScalePercent = 75;
    public const int MaxUiScalePercent = 150;
    public const int UiScaleStepPercent = 25;
    public const int MinRenderScalePercent = 50;
    public const int MaxRenderScalePercent = 100;
    public const int RenderScaleStepPercent = 10;
    /// <summary>The smallest and largest window side remembered (the command line's own bounds).</summary>
    public const int MinWindowSide = 64, MaxWindowSide = Platform.Screen.MaxSide;
    /// <summary>How far from the desktop's origin a remembered window may lie, and how many monitors one may name.</summary>
    public const int MaxWindowOffset = 100_000, MaxMonitor = 63;

    private float musicVolumeValue = 0.8f;
    private float effectsVolumeValue = 0.8f;
    private int uiScaleValue = 100;
    private int renderScaleValue = 100;
    private int gameSpeedValue = 1;

    /// <summary>0 (silent) to 1.</summary>
    public float musicVolume { get => musicVolumeValue; set => musicVolumeValue = Volume(value, musicVolumeValue); }
    /// <summary>0 (silent) to 1.</summary>
    public float effectsVolume { get => effectsVolumeValue; set => effectsVolumeValue = Volume(value, effectsVolumeValue); }
    /// <summary>Both volumes silenced without losing them (M).</summary>
    public bool muted;
    public bool fullscreen;
    /// <summary>Multisampling is chosen when the window opens, so a change takes effect at the next start. On at first,
    /// unless the first start finds a software rasteriser, which it would slow down more than twice.</summary>
    public bool antiAliasing = true;
    /// <summary>
    /// The size the 3D scene is drawn at, in percent of the window's, <see cref="MinRenderScalePercent"/> to
    /// <see cref="MaxRenderScalePercent"/> in steps of <see cref="RenderScaleStepPercent"/>; the interface stays sharp.
    /// </summary>
    public int renderScalePercent
    {
        get => renderScaleValue;
        set => renderScaleValue = Math.Clamp((int)MathF.Round(value / (float)RenderScaleStepPercent) * RenderScaleStepPercent, MinRenderScalePercent, MaxRenderScalePercent);
    }
    /// <summary>The game chose <see cref="renderScalePercent"/> itself, to keep this computer at 60 frames a second.</summary>
    public bool renderScaleChosenForMachine;
    /// <summary>The first start's look at the computer's graphics is done (its anti-aliasing and render scale set).</summary>
    public bool machineChecked;
    /// <summary>The interface's size in percent of its designed size, <see cref="MinUiScalePercent"/> to <see cref="MaxUiScalePercent"/>.</summary>
    public int uiScalePercent { get => uiScaleValue; set => uiScaleValue = Math.Clamp(value, MinUiScalePercent, MaxUiScalePercent); }
    public bool showFrameTime;
    public bool pauseOnFocusLoss = true;
    /// <summary>Game steps per displayed frame in a level, 1 to 3; the village always plays at 1.</summary>
    public int gameSpeed { get => gameSpeedValue; set => gameSpeedValue = Math.Clamp(value, 1, Platform.World.MaxGameSpeed); }
    /// <summary>Health bars, range rings and meaningful effects in blue and orange instead of green and red.</summary>
    public bool colourBlindPalette;
    /// <summary>A won level's best run plays beside the hero as a ghost.</summary>
    public bool ghostOfBestRun = true;
    /// <summary>No sound while another window has the focus.</summary>
    public bool muteInBackground;
    /// <summary>Cards that cannot be paid for do not shake, and the wave alarm does not pulse.</summary>
    public bool reduceMotion;
    /// <summary>The window as the player left it: its size (0 until one is remembered), its top left corner and its monitor.</summary>
    public WindowPlace window;
    /// <summary>The player's keys for every action.</summary>
    public KeyBindings keys { get; private set; } = new();

    /// <summary>x1, x2, x3 and round again.</summary>
    public void NextGameSpeed() => gameSpeed = gameSpeed % Platform.World.MaxGameSpeed + 1;

    /// <summary>A volume that is not a number keeps the value it had.</summary>
    private static float Volume(float value, float previous) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : previous;

    /// <summary>The layout version of the file read: a later one is kept when the file is written again.</summary>
    private int fileVersion = FormatVersion;
    /// <summary>Keys of the file read that this game does not know (a later version's), written back as they were.</summary>
    private (string name, JsonElement value)[] otherKeys = [];

    public GameSettings Copy()
    {
        var copy = (GameSettings)MemberwiseClone();
        copy.keys = keys.Copy();
        return copy;
    }

    public bool SameAs(GameSettings other) => ToJson().AsSpan().SequenceEqual(other.ToJson());

    public byte[] ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Math.Max(fileVersion, FormatVersion));
            json.WriteNumber("musicVolume", MathF.Round(musicVolume, 3));
            json.WriteNumber("effectsVolume", MathF.Round(effectsVolume, 3));
            json.WriteBoolean("muted", muted);
            json.WriteBoolean("fullscreen", fullscreen);
            json.WriteBoolean("antiAliasing", antiAliasing);
            json.WriteNumber("uiScalePercent", uiScalePercent);
            json.WriteNumber("renderScalePercent", renderScalePercent);
            json.WriteBoolean("renderScaleChosenForMachine", renderScaleChosenForMachine);
            json.WriteBoolean("machineChecked", machineChecked);
            json.WriteBoolean("showFrameTime", showFrameTime);
            json.WriteBoolean("pauseOnFocusLoss", pauseOnFocusLoss);
            json.WriteNumber("gameSpeed", gameSpeed);
            json.WriteBoolean("colourBlindPalette", colourBlindPalette);
            json.WriteBoolean("ghostOfBestRun", ghostOfBestRun);
            json.WriteBoolean("muteInBackground", muteInBackground);
            json.WriteBoolean("reduceMotion", reduceMotion);
            if (window.width > 0)
            {
                json.WriteNumber("windowWidth", window.width);
                json.WriteNumber("windowHeight", window.height);
                json.WriteNumber("windowX", window.x);
                json.WriteNumber("windowY", window.y);
                json.WriteNumber("windowMonitor", window.monitor);
            }
            json.WritePropertyName("keys");
            keys.Write(json);
            foreach (var (name, value) in otherKeys)
            {
                json.WritePropertyName(name);
                value.WriteTo(json);
            }
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>
    /// Reads a settings file; keys that are missing keep their defaults, and a value of the wrong kind or out of its range is
    /// refused alone: it keeps its default, and <paramref name="refused"/> gets a line naming it.
    /// </summary>
    /// <exception cref="JsonException">The bytes are not JSON.</exception>
    /// <exception cref="FormatException">The JSON is not a settings object with a version.</exception>
    public static GameSettings FromJson(byte[] bytes, List<string>? refused = null)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the settings are not a JSON object");
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int v) || v < 1)
            throw new FormatException("the settings have no valid version");
        var s = new GameSettings { fileVersion = v };
        var defaults = new GameSettings();
        var others = new List<(string, JsonElement)>();
        foreach (var p in root.EnumerateObject())
        {
            string? problem = p.Name switch
            {
                "version" => null,
                "musicVolume" => Volume(p, v => s.musicVolume = v, defaults.musicVolume),
                "effectsVolume" => Volume(p, v => s.effectsVolume = v, defaults.effectsVolume),
                "muted" => Flag(p, b => s.muted = b, defaults.muted),
                "fullscreen" => Flag(p, b => s.fullscreen = b, defaults.fullscreen),
                "antiAliasing" => Flag(p, b => s.antiAliasing = b, defaults.antiAliasing),
                "uiScalePercent" => Whole(p, MinUiScalePercent, MaxUiScalePercent, i => s.uiScalePercent = i, defaults.uiScalePercent),
                "renderScalePercent" => Whole(p, MinRenderScalePercent, MaxRenderScalePercent, i => s.renderScalePercent = i, defaults.renderScalePercent),
                "renderScaleChosenForMachine" => Flag(p, b => s.renderScaleChosenForMachine = b, defaults.renderScaleChosenForMachine),
                "machineChecked" => Flag(p, b => s.machineChecked = b, defaults.machineChecked),
                "showFrameTime" => Flag(p, b => s.showFrameTime = b, defaults.showFrameTime),
                "pauseOnFocusLoss" => Flag(p, b => s.pauseOnFocusLoss = b, defaults.pauseOnFocusLoss),
                "gameSpeed" => Whole(p, 1, Platform.World.MaxGameSpeed, i => s.gameSpeed = i, defaults.gameSpeed),
                "colourBlindPalette" => Flag(p, b => s.colourBlindPalette = b, defaults.colourBlindPalette),
                "ghostOfBestRun" => Flag(p, b => s.ghostOfBestRun = b, defaults.ghostOfBestRun),
                "muteInBackground" => Flag(p, b => s.muteInBackground = b, defaults.muteInBackground),
                "reduceMotion" => Flag(p, b => s.reduceMotion = b, defaults.reduceMotion),
                "windowWidth" => Whole(p, MinWindowSide, MaxWindowSide, i => s.window.width = i, 0),
                "windowHeight" => Whole(p, MinWindowSide, MaxWindowSide, i => s.window.height = i, 0),
                "windowX" => Whole(p, -MaxWindowOffset, MaxWindowOffset, i => s.window.x = i, 0),
                "windowY" => Whole(p, -MaxWindowOffset, MaxWindowOffset, i => s.window.y = i, 0),
                "windowMonitor" => Whole(p, 0, MaxMonitor, i => s.window.monitor = i, 0),
                "keys" => Keys(p, s, refused),
                _ => Other(p, others),
            };
            if (problem != null) refused?.Add(problem);
        }
        s.otherKeys = others.ToArray();
        // A size is remembered whole: a file with one side only (or a side refused) remembers none.
        if (s.window.width == 0 || s.window.height == 0) s.window = default;
        return s;
    }

    private static string? Keys(JsonProperty p, GameSettings s, List<string>? refused)
    {
        s.keys = KeyBindings.Read(p.Value, refused);
        return null;
    }

    private static string? Other(JsonProperty p, List<(string, JsonElement)> others)
    {
        others.Add((p.Name, p.Value.Clone()));
        return null;
    }

    private static string Refused(JsonProperty p, string why, string initial)
    {
        string raw = p.Value.GetRawText();
        if (raw.Length > 40) raw = raw[..40] + "...";
        return $"'{p.Name}' holds {raw}, {why}; using its default {initial}";
    }

    private static string Text(float f) => f.ToString(CultureInfo.InvariantCulture);

    private static string? Volume(JsonProperty p, Action<float> set, float initial)
    {
        if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetDouble(out double d)) return Refused(p, "not a number", Text(initial));
        if (!(d >= 0.0 && d <= 1.0)) return Refused(p, "outside 0 to 1", Text(initial));
        set((float)d);
        return null;
    }

    private static string? Whole(JsonProperty p, int min, int max, Action<int> set, int initial)
    {
        if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetDouble(out double d)) return Refused(p, "not a number", Text(initial));
        if (d != Math.Floor(d)) return Refused(p, $"not a whole number from {min} to {max}", Text(initial));
        if (d < min || d > max) return Refused(p, $"outside {min} to {max}", Text(initial));
        set((int)d);
        return null;
    }

    private static string? Flag(JsonProperty p, Action<bool> set, bool initial)
    {
        if (p.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return Refused(p, "not true or false", initial ? "true" : "false");
        set(p.Value.ValueKind == JsonValueKind.True);
        return null;
    }
}
