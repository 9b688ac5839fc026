using System.Text.Json;

namespace Coinkeep.Platform;

/// <summary>
/// What a recording needs to start where its session started: the seed, the screen, the testing aids given at
/// start-up, and the save files as they were found before the world loaded them.
/// </summary>
public sealed class RecordingHeader
{
    public int seed = 12345;
    public int screenWidth = 1280;
    public int screenHeight = 720;
    /// <summary>The level entered right after start-up (0: none).</summary>
    public int startLevel;
    /// <summary>The screen opened right after start-up (null: none).</summary>
    public string? startScreen;
    /// <summary>The build of the game that recorded, for the reader's information.</summary>
    public string build = "";
    /// <summary>The session's date ("YYYY-MM-DD"), which picks the daily challenge; null when the recording does not say.</summary>
    public string? date;
    /// <summary>The save folder's files (save and backup) by name, as they were before the session started.</summary>
    public readonly SortedDictionary<string, byte[]> startFiles = new(StringComparer.Ordinal);

    internal byte[] ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteNumber("seed", seed);
            json.WriteNumber("screenWidth", screenWidth);
            json.WriteNumber("screenHeight", screenHeight);
            json.WriteNumber("startLevel", startLevel);
            if (startScreen != null) json.WriteString("startScreen", startScreen);
            json.WriteString("build", build);
            if (date != null) json.WriteString("date", date);
            json.WriteStartObject("startFiles");
            foreach (var pair in startFiles) json.WriteBase64String(pair.Key, pair.Value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <exception cref="JsonException">Not JSON.</exception>
    /// <exception cref="FormatException">A field is missing, of the wrong kind, or a screen or level no game can have.</exception>
    internal static RecordingHeader FromJson(ReadOnlySpan<byte> bytes)
    {
        var reader = new Utf8JsonReader(bytes);
        using var doc = JsonDocument.ParseValue(ref reader);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the header is not an object");
        var h = new RecordingHeader
        {
            seed = Int(root, "seed"),
            screenWidth = Int(root, "screenWidth"),
            screenHeight = Int(root, "screenHeight"),
            startLevel = Int(root, "startLevel"),
        };
        if (Screen.SizeProblem(h.screenWidth, h.screenHeight) is { } size) throw new FormatException($"the header gives {size}");
        if (h.startLevel < 0) throw new FormatException($"the header's startLevel {h.startLevel} is below 0");
        if (root.TryGetProperty("startScreen", out var screen) && screen.ValueKind == JsonValueKind.String) h.startScreen = screen.GetString();
        if (root.TryGetProperty("build", out var build) && build.ValueKind == JsonValueKind.String) h.build = build.GetString()!;
        if (root.TryGetProperty("date", out var date))
        {
            if (date.ValueKind != JsonValueKind.String || !IsDate(date.GetString())) throw new FormatException($"the header's date {date} is not a date written YYYY-MM-DD");
            h.date = date.GetString();
        }
        if (root.TryGetProperty("startFiles", out var files) && files.ValueKind == JsonValueKind.Object)
        {
            foreach (var f in files.EnumerateObject())
            {
                if (f.Value.ValueKind != JsonValueKind.String || !f.Value.TryGetBytesFromBase64(out var content))
                    throw new FormatException($"the start file '{f.Name}' is not base64");
                h.startFiles[f.Name] = content;
            }
        }
        return h;
    }

    private static bool IsDate(string? text) =>
        text is { Length: 10 } && DateOnly.TryParseExact(text, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out _);

    private static int Int(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var e) || e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out int v)) throw new FormatException($"the header has no whole number '{name}'");
        return v;
    }
}
