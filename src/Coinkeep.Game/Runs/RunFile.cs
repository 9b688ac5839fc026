/*
 * Turns an ended run into the bytes of a run file and back. Write builds the JSON header first,
 * because the header's length fixes where the step count and frames go. Read walks the same layout
 * from the front, checking each length before it slices, then hands the header to FromHeader and
 * the frames to InputTape. The small readers at the end each fetch one field by name and throw a
 * FormatException on a missing, mistyped or out-of-range value, so a caller gets a whole run or an
 * exception. The result in the file stays a claim here; RunCheck replays the run to test it.
 */
using System.Buffers.Binary;
using System.Reflection;
using System.Text.Json;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>
/// A run of a level as a small file (<c>.ckrun</c>), to keep as a level's best or to share: the magic "CKRUN", the
/// format version (2 bytes), the header's length (4 bytes) and its JSON (the run's start and its claimed result), the
/// number of steps (4 bytes), then the steps' input packed as a recording's frames. Numbers are little-endian.
/// Reading checks everything: the size, the version, every field's kind and range, every step.
/// </summary>
public static class RunFile
{
    public const string Extension = ".ckrun";
    /// <summary>
    /// Read accepts this one number only, so raising it makes files already written unreadable.
    /// </summary>
    public const ushort Version = 1;
    /// <summary>The largest file read: far above two hours of steps.</summary>
    public const int MaxBytes = 16 << 20;
    /// <summary>
    /// 65536 bytes. Read tests the stored length against it before it copies or parses the header.
    /// </summary>
    private const int MaxHeaderBytes = 64 << 10;
    /// <summary>The highest level a stat, a mill's speed or capacity may have in a run file.</summary>
    public const int MaxUpgradeLevel = 10000;
    /// <summary>
    /// Upper bound for both the claimed wave count and the wave a retry started from.
    /// </summary>
    private const int MaxWaves = 100000;

    private static ReadOnlySpan<byte> Magic => "CKRUN"u8;
    /// <summary>
    /// Byte offsets that follow from the field sizes: 5 bytes of magic, 2 of version (5 + 2 = 7), 4
    /// of header length (7 + 4 = 11). A change to one size moves the offsets after it.
    /// </summary>
    private const int VersionAt = 5, HeaderLengthAt = 7, HeaderAt = 11;

    /// <summary>
    /// Header indexes this with the RunMode value and FromHeader casts the index back, so the order
    /// must match the enum's numbering.
    /// </summary>
    private static readonly string[] Modes = ["level", "endless", "daily"];
    /// <summary>
    /// In RunEnd's order, for the same reason: "lost" is at index 1, which is RunEnd.Lost.
    /// </summary>
    private static readonly string[] Ends = ["won", "lost", "left"];

    /// <summary>The file of <paramref name="run"/>, which has ended.</summary>
    public static byte[] Write(LevelRun run)
    {
        var outcome = run.outcome ?? throw new InvalidOperationException("a run is written once it has ended");
        var header = Header(run, outcome);
        var frames = run.tape.frames;
        // The 4 is the step count between header and frames. With a header of 900 bytes the count
        // is at 911 and the frames start at 915.
        var bytes = new byte[HeaderAt + header.Length + 4 + frames.Length];
        Magic.CopyTo(bytes);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(VersionAt), Version);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(HeaderLengthAt), header.Length);
        header.CopyTo(bytes, HeaderAt);
        // Read demands that this count equals the header's "steps". They agree because the outcome
        // takes its frames from the same tape, and LevelRuns captures no step once a run has an
        // outcome.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(HeaderAt + header.Length), run.tape.frameCount);
        frames.CopyTo(bytes.AsSpan(HeaderAt + header.Length + 4));
        return bytes;
    }

    /// <summary>
    /// The names written here are the ones FromHeader looks up, so the two change together. "game"
    /// and "build" are informative only: nothing in Read looks at them.
    /// </summary>
    private static byte[] Header(LevelRun run, RunOutcome outcome)
    {
        var s = run.start;
        using var stream = new MemoryStream();
        // The writer needs its own block: disposing it flushes the last JSON into the stream, and
        // ToArray before that would give a cut header.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("game", "coinkeep");
            json.WriteString("build", typeof(RunFile).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "");
            json.WriteNumber("level", s.level);
            json.WriteString("mode", Modes[(int)s.mode]);
            json.WriteString("difficulty", s.difficulty);
            json.WriteNumber("seed", s.seed);
            json.WriteString("twist", s.twist);
            json.WriteString("hero", s.hero.ToString());
            Ints(json, "stats", s.statLevels);
            Ints(json, "millSpeed", s.millSpeed);
            Ints(json, "millCapacity", s.millCapacity);
            json.WriteStartArray("heroesFreed");
            // The Simple hero is left out because FromHeader refuses a list that names it.
            foreach (var type in Enum.GetValues<HeroType>())
                if (type != HeroType.Simple && s.heroesOpen[(int)type]) json.WriteStringValue(type.ToString());
            json.WriteEndArray();
            json.WriteNumber("uiScalePercent", s.uiScalePercent);
            json.WriteBoolean("pauseOnFocusLoss", s.pauseOnFocusLoss);
            json.WriteBoolean("reduceMotion", s.reduceMotion);
            json.WriteNumber("zoomStep", s.zoomStep);
            json.WritePropertyName("keys");
            s.keys.Write(json);
            json.WriteNumber("retryFromWave", run.retryFromWave);
            json.WriteStartObject("result");
            json.WriteString("end", Ends[(int)outcome.end]);
            json.WriteNumber("coinsKept", outcome.coinsKept);
            json.WriteNumber("steps", outcome.frames);
            json.WriteNumber("seconds", outcome.seconds);
            json.WriteNumber("waves", outcome.wavesReached);
            // Padded to 16 digits, so 255 becomes "00000000000000ff"; Fingerprint refuses a
            // shorter text. It is text because many JSON readers hold numbers as doubles, which
            // cannot keep 64 bits exactly.
            json.WriteString("fingerprint", outcome.fingerprint.ToString("x16", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    private static void Ints(Utf8JsonWriter json, string name, int[] values)
    {
        json.WriteStartArray(name);
        foreach (int v in values) json.WriteNumberValue(v);
        json.WriteEndArray();
    }

    /// <summary>The run in <paramref name="bytes"/>, for a game of <paramref name="levelCount"/> levels, with its claimed result.</summary>
    /// <exception cref="FormatException">Not a run file, of another version, or with a field or a step that does not fit.</exception>
    public static LevelRun Read(ReadOnlySpan<byte> bytes, int levelCount)
    {
        if (bytes.Length > MaxBytes) throw new FormatException($"it is larger than the {DiskFile.SizeText(MaxBytes)} a run file may be");
        // The length test comes first, so the fixed-offset reads below stay inside the bytes.
        if (bytes.Length < HeaderAt || !bytes[..Magic.Length].SequenceEqual(Magic)) throw new FormatException("not a run file");
        int version = BinaryPrimitives.ReadUInt16LittleEndian(bytes[VersionAt..]);
        if (version != Version) throw new FormatException($"run file version {version}; this game reads {Version}");
        // The value is signed, so a negative one falls to the lower limit of 2, the size of "{}".
        // The 4 held back is the step count: a file of 17 bytes has room for a header of 2 at
        // most.
        int headerLength = BinaryPrimitives.ReadInt32LittleEndian(bytes[HeaderLengthAt..]);
        // Lengths are compared with what is left, never added to an offset, so that none near 2^31 wraps round.
        if (headerLength < 2 || headerLength > MaxHeaderBytes || headerLength > bytes.Length - HeaderAt - 4)
            throw new FormatException("its header is cut short or too long");
        RunStart start;
        int retryFromWave;
        RunOutcome claim;
        try
        {
            // The elements are readable only until the document is disposed, so FromHeader has to
            // run inside this block. Its own FormatExceptions pass the catch, which only rewraps
            // JSON syntax errors.
            using var doc = JsonDocument.Parse(bytes.Slice(HeaderAt, headerLength).ToArray());
            (start, retryFromWave, claim) = FromHeader(doc.RootElement, levelCount);
        }
        catch (JsonException e) { throw new FormatException("its header is not valid JSON: " + e.Message); }
        var rest = bytes[(HeaderAt + headerLength)..];
        int count = BinaryPrimitives.ReadInt32LittleEndian(rest);
        // claim.frames was already held to 1 to InputTape.MaxFrames, so this equality also stops a
        // negative or huge count before the tape is read.
        if (count != claim.frames) throw new FormatException($"it holds {count} steps but its result says {claim.frames}");
        var tape = InputTape.Read(rest[4..], count);
        // The file holds no wave start frames, so the run's own wavesReached is 0 here; the
        // claimed number of waves is in the outcome.
        return new LevelRun(start, tape) { outcome = claim, retryFromWave = retryFromWave };
    }

    private static (RunStart, int, RunOutcome) FromHeader(JsonElement root, int levelCount)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("its header is not an object");
        // The fields are read in the order written here, so the first one that does not fit is the
        // one reported.
        var s = new RunStart
        {
            level = Int(root, "level", 1, levelCount),
            mode = (RunMode)Choice(root, "mode", Modes),
            difficulty = Text(root, "difficulty"),
            seed = Int(root, "seed", int.MinValue, int.MaxValue),
            twist = Text(root, "twist"),
            hero = (HeroType)Choice(root, "hero", Enum.GetNames<HeroType>()),
            uiScalePercent = Int(root, "uiScalePercent", Settings.GameSettings.MinUiScalePercent, Settings.GameSettings.MaxUiScalePercent),
            pauseOnFocusLoss = Bool(root, "pauseOnFocusLoss"),
            reduceMotion = Bool(root, "reduceMotion"),
            zoomStep = Int(root, "zoomStep", 0, Hero.CameraControl.MostSteps),
            keys = Keys(root),
        };
        if (System.Array.IndexOf(RunStart.Difficulties, s.difficulty) < 0)
            throw new FormatException($"its difficulty '{s.difficulty}' is not one of {string.Join(", ", RunStart.Difficulties)}");
        // A known difficulty other than the normal one gets its own message, apart from an unknown
        // word.
        if (s.difficulty != RunStart.NormalDifficulty) throw new FormatException($"it was played on {s.difficulty}, which this game does not play yet");
        // An empty twist means none and skips the lookup.
        if (s.twist.Length > 0 && Twists.Find(s.twist) == null) throw new FormatException($"its twist '{s.twist}' is not one this game knows");
        IntsInto(root, "stats", s.statLevels);
        IntsInto(root, "millSpeed", s.millSpeed);
        IntsInto(root, "millCapacity", s.millCapacity);
        foreach (var name in List(root, "heroesFreed", RunStart.HeroCount))
        {
            // Enum.TryParse also takes numbers such as "99", so IsDefined must come before the
            // value is used as an index. A hero already marked open was named twice.
            if (name.ValueKind != JsonValueKind.String || !Enum.TryParse<HeroType>(name.GetString(), out var type) || type == HeroType.Simple
                || !Enum.IsDefined(type) || s.heroesOpen[(int)type])
                throw new FormatException($"its 'heroesFreed' names {name}, not a caged hero or named twice");
            s.heroesOpen[(int)type] = true;
        }
        int retryFromWave = Int(root, "retryFromWave", 0, MaxWaves);
        if (!root.TryGetProperty("result", out var result) || result.ValueKind != JsonValueKind.Object)
            throw new FormatException("its header has no 'result'");
        // The coins' upper limit is float.MaxValue, so the cast cannot turn a finite number into
        // infinity.
        var claim = new RunOutcome(
            (RunEnd)Choice(result, "end", Ends),
            (float)Number(result, "coinsKept", 0, float.MaxValue),
            Int(result, "steps", 1, InputTape.MaxFrames),
            Number(result, "seconds", 0, double.MaxValue),
            Int(result, "waves", 0, MaxWaves),
            Fingerprint(result));
        return (s, retryFromWave, claim);
    }

    /// <summary>The run's keys as the settings file keeps them, every action's keys readable (an action not known here is let be).</summary>
    private static Settings.KeyBindings Keys(JsonElement root)
    {
        // KeyBindings.Read collects what it could not use in this list; one entry is enough to
        // refuse the file, and only the first is quoted.
        var refused = new List<string>();
        var keys = Settings.KeyBindings.Read(Field(root, "keys", JsonValueKind.Object, "an object of actions"), refused);
        // The settings file would fall back to the default keys; a run played on other keys than its own is not that run.
        if (refused.Count > 0) throw new FormatException("its " + refused[0].Split("; using")[0]);
        return keys;
    }

    private static JsonElement Field(JsonElement o, string name, JsonValueKind kind, string what)
    {
        if (!o.TryGetProperty(name, out var e) || e.ValueKind != kind) throw new FormatException($"its '{name}' is not {what}");
        return e;
    }

    /// <summary>
    /// Both limits are included. TryGetInt32 fails on a fraction such as 2.5 and on values beyond
    /// 32 bits, which get the same message as a value out of range.
    /// </summary>
    private static int Int(JsonElement o, string name, int min, int max)
    {
        var e = Field(o, name, JsonValueKind.Number, "a whole number");
        if (!e.TryGetInt32(out int v) || v < min || v > max) throw new FormatException($"its '{name}' is {e}, outside {min} to {max}");
        return v;
    }

    /// <summary>
    /// A literal too large for a double, such as 1e999, can parse as infinity, which IsFinite
    /// refuses.
    /// </summary>
    private static double Number(JsonElement o, string name, double min, double max)
    {
        var e = Field(o, name, JsonValueKind.Number, "a number");
        if (!e.TryGetDouble(out double v) || !double.IsFinite(v) || v < min || v > max) throw new FormatException($"its '{name}' is {e}, outside {min} to {max}");
        return v;
    }

    /// <summary>
    /// The length test is needed because "ff" alone would parse. The hex style allows no sign,
    /// space or "0x".
    /// </summary>
    private static ulong Fingerprint(JsonElement o)
    {
        string v = Text(o, "fingerprint");
        if (v.Length != 16 || !ulong.TryParse(v, System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture, out ulong f))
            throw new FormatException($"its 'fingerprint' is '{v}', not 16 hexadecimal digits");
        return f;
    }

    /// <summary>
    /// GetString gives null only for a JSON null, which Field has already refused by its kind.
    /// </summary>
    private static string Text(JsonElement o, string name) => Field(o, name, JsonValueKind.String, "a text").GetString()!;

    /// <summary>
    /// JSON true and false are two separate value kinds, so Field, which tests for one, cannot
    /// serve here.
    /// </summary>
    private static bool Bool(JsonElement o, string name)
    {
        if (!o.TryGetProperty(name, out var e) || (e.ValueKind != JsonValueKind.True && e.ValueKind != JsonValueKind.False))
            throw new FormatException($"its '{name}' is not true or false");
        return e.GetBoolean();
    }

    /// <summary>
    /// Returns the index for the caller to cast to its enum. The match is exact, case included:
    /// "Won" is refused where "won" is listed.
    /// </summary>
    private static int Choice(JsonElement o, string name, string[] choices)
    {
        string v = Text(o, name);
        int i = System.Array.IndexOf(choices, v);
        if (i < 0) throw new FormatException($"its '{name}' is '{v}', not one of {string.Join(", ", choices)}");
        return i;
    }

    /// <summary>
    /// Checks only the list's kind and length; the caller checks each entry.
    /// </summary>
    private static JsonElement.ArrayEnumerator List(JsonElement o, string name, int maxLength)
    {
        var e = Field(o, name, JsonValueKind.Array, "a list");
        if (e.GetArrayLength() > maxLength) throw new FormatException($"its '{name}' holds more than {maxLength} entries");
        return e.EnumerateArray();
    }

    /// <summary>
    /// The array's own length is the required count, so i cannot run past its end. A bad entry
    /// leaves it partly filled, but the exception discards the start it belongs to.
    /// </summary>
    private static void IntsInto(JsonElement o, string name, int[] into)
    {
        var e = Field(o, name, JsonValueKind.Array, "a list");
        if (e.GetArrayLength() != into.Length) throw new FormatException($"its '{name}' holds {e.GetArrayLength()} numbers, not {into.Length}");
        int i = 0;
        foreach (var v in e.EnumerateArray())
        {
            if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n) || n < 1 || n > MaxUpgradeLevel)
                throw new FormatException($"its '{name}' holds {v}, not a level from 1 to {MaxUpgradeLevel}");
            into[i++] = n;
        }
    }
}
