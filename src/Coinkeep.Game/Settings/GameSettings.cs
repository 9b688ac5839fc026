using System.Globalization;
using System.Text.Json;

namespace Coinkeep.Game.Settings;

/// <summary>
/// The player's choices that are not progress: sound volumes and mute, the window, the interface's size, the game speed,
/// pausing when the window loses the focus, and the colour-blind-safe palette. Every value is kept in its range on
/// the way in, so neither a slider nor a hand-edited file can put one outside it.
/// </summary>
public sealed class GameSettings
{
    /// <summary>The version of the file's layout; a file of a later version is read for the keys it shares, and keeps the others.</summary>
    public const int FormatVersion = 1;
    public const int MinUiScalePercent = 75;
    public const int MaxUiScalePercent = 150;
    public const int UiScaleStepPercent = 25;

    private float musicVolumeValue = 0.8f;
    private float effectsVolumeValue = 0.8f;
    private int uiScaleValue = 100;
    private int gameSpeedValue = 1;

    /// <summary>0 (silent) to 1.</summary>
    public float musicVolume { get => musicVolumeValue; set => musicVolumeValue = Volume(value, musicVolumeValue); }
    /// <summary>0 (silent) to 1.</summary>
    public float effectsVolume { get => effectsVolumeValue; set => effectsVolumeValue = Volume(value, effectsVolumeValue); }
    /// <summary>Both volumes silenced without losing them (M).</summary>
    public bool muted;
    public bool fullscreen;
    /// <summary>Multisampling is chosen when the window opens, so a change takes effect at the next start.</summary>
    public bool antiAliasing = true;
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

    /// <summary>x1, x2, x3 and round again.</summary>
    public void NextGameSpeed() => gameSpeed = gameSpeed % Platform.World.MaxGameSpeed + 1;

    /// <summary>A volume that is not a number keeps the value it had.</summary>
    private static float Volume(float value, float previous) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : previous;

    /// <summary>The layout version of the file read: a later one is kept when the file is written again.</summary>
    private int fileVersion = FormatVersion;
    /// <summary>Keys of the file read that this game does not know (a later version's), written back as they were.</summary>
    private (string name, JsonElement value)[] otherKeys = [];

    public GameSettings Copy() => (GameSettings)MemberwiseClone();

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
            json.WriteBoolean("showFrameTime", showFrameTime);
            json.WriteBoolean("pauseOnFocusLoss", pauseOnFocusLoss);
            json.WriteNumber("gameSpeed", gameSpeed);
            json.WriteBoolean("colourBlindPalette", colourBlindPalette);
            json.WriteBoolean("ghostOfBestRun", ghostOfBestRun);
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
                "showFrameTime" => Flag(p, b => s.showFrameTime = b, defaults.showFrameTime),
                "pauseOnFocusLoss" => Flag(p, b => s.pauseOnFocusLoss = b, defaults.pauseOnFocusLoss),
                "gameSpeed" => Whole(p, 1, Platform.World.MaxGameSpeed, i => s.gameSpeed = i, defaults.gameSpeed),
                "colourBlindPalette" => Flag(p, b => s.colourBlindPalette = b, defaults.colourBlindPalette),
                "ghostOfBestRun" => Flag(p, b => s.ghostOfBestRun = b, defaults.ghostOfBestRun),
                _ => Other(p, others),
            };
            if (problem != null) refused?.Add(problem);
        }
        s.otherKeys = others.ToArray();
        return s;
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
