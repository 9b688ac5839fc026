using System.Text.Json;

namespace Coinkeep.Game.Settings;

/// <summary>
/// The player's choices that are not progress: sound volumes and mute, the window, the interface's size, the game speed,
/// pausing when the window loses the focus, and the colour-blind-safe palette. Every value is kept in its range on
/// the way in, so neither a slider nor a hand-edited file can put one outside it.
/// </summary>
public sealed class GameSettings
{
    /// <summary>The version of the file's layout; a file of a later version is read for the keys it shares.</summary>
    public const int FormatVersion = 1;
    public const int MinUiScalePercent = 75;
    public const int MaxUiScalePercent = 150;
    public const int UiScaleStepPercent = 25;
    public const int MinRenderScalePercent = 50;
    public const int MaxRenderScalePercent = 100;
    public const int RenderScaleStepPercent = 10;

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

    /// <summary>x1, x2, x3 and round again.</summary>
    public void NextGameSpeed() => gameSpeed = gameSpeed % Platform.World.MaxGameSpeed + 1;

    /// <summary>A volume that is not a number keeps the value it had.</summary>
    private static float Volume(float value, float previous) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : previous;

    public GameSettings Copy() => (GameSettings)MemberwiseClone();

    public bool SameAs(GameSettings other) => ToJson().AsSpan().SequenceEqual(other.ToJson());

    public byte[] ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", FormatVersion);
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
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>Reads a settings file; keys that are missing keep their defaults, out-of-range numbers are brought into range.</summary>
    /// <exception cref="JsonException">The bytes are not JSON.</exception>
    /// <exception cref="FormatException">The JSON is not a settings object, or a value has the wrong type.</exception>
    public static GameSettings FromJson(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the settings are not a JSON object");
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int v) || v < 1)
            throw new FormatException("the settings have no valid version");
        var s = new GameSettings();
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Name)
            {
                case "musicVolume": s.musicVolume = Number(p); break;
                case "effectsVolume": s.effectsVolume = Number(p); break;
                case "muted": s.muted = Flag(p); break;
                case "fullscreen": s.fullscreen = Flag(p); break;
                case "antiAliasing": s.antiAliasing = Flag(p); break;
                case "uiScalePercent": s.uiScalePercent = (int)MathF.Round(Number(p)); break;
                case "renderScalePercent": s.renderScalePercent = (int)MathF.Round(Number(p)); break;
                case "renderScaleChosenForMachine": s.renderScaleChosenForMachine = Flag(p); break;
                case "machineChecked": s.machineChecked = Flag(p); break;
                case "showFrameTime": s.showFrameTime = Flag(p); break;
                case "pauseOnFocusLoss": s.pauseOnFocusLoss = Flag(p); break;
                case "gameSpeed": s.gameSpeed = (int)MathF.Round(Number(p)); break;
                case "colourBlindPalette": s.colourBlindPalette = Flag(p); break;
            }
        }
        return s;
    }

    private static float Number(JsonProperty p) =>
        p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out float f) && float.IsFinite(f)
            ? f
            : throw new FormatException($"'{p.Name}' is not a number");

    private static bool Flag(JsonProperty p) => p.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new FormatException($"'{p.Name}' is not true or false"),
    };
}
