using System.Text.Json;
using Coinkeep.Platform;

namespace Coinkeep.Game.Settings;

/// <summary>
/// The player's keys: one or two keyboard keys for each action (a slot may be empty), and the gamepad's buttons, which
/// are fixed. A key may serve two actions; the settings screen warns when it does. Esc belongs to the game (it goes back
/// and pauses) and is never bound.
/// </summary>
public sealed class KeyBindings
{
    public const int Slots = 2;
    public static readonly int ActionCount = Enum.GetValues<GameAction>().Length;

    /// <summary>Each action's name in the settings file: its own name starting in lower case ("walkForward").</summary>
    private static readonly string[] FileNames = Enum.GetNames<GameAction>().Select(n => char.ToLowerInvariant(n[0]) + n[1..]).ToArray();

    private Key[] keys = new Key[ActionCount * Slots];
    /// <summary>Actions of the file read that this game does not know (a later version's), written back as they were.</summary>
    private (string name, JsonElement value)[] otherActions = [];

    public KeyBindings() => ResetToDefaults();

    /// <summary>Changes whenever a key does, so that what shows a key knows when to show it again.</summary>
    public int version { get; private set; }

    public Key this[GameAction action, int slot] => keys[(int)action * Slots + slot];

    /// <summary>The keys a new player has.</summary>
    public static Key Default(GameAction action, int slot) => (action, slot) switch
    {
        (GameAction.WalkForward, 0) => Key.W, (GameAction.WalkForward, 1) => Key.Up,
        (GameAction.WalkBack, 0) => Key.S, (GameAction.WalkBack, 1) => Key.Down,
        (GameAction.WalkLeft, 0) => Key.A, (GameAction.WalkLeft, 1) => Key.Left,
        (GameAction.WalkRight, 0) => Key.D, (GameAction.WalkRight, 1) => Key.Right,
        (GameAction.Use, 0) => Key.E,
        (GameAction.Pause, 0) => Key.P,
        (GameAction.Speed, 0) => Key.F,
        (GameAction.Mute, 0) => Key.M,
        (GameAction.ZoomIn, 0) => Key.Equals, (GameAction.ZoomIn, 1) => Key.NumpadPlus,
        (GameAction.ZoomOut, 0) => Key.Minus, (GameAction.ZoomOut, 1) => Key.NumpadMinus,
        (GameAction.Fullscreen, 0) => Key.F11,
        _ => Key.None,
    };

    /// <summary>The gamepad's button for an action, fixed; None where the pad has none (walking is its stick and D-pad).</summary>
    public static Key PadButton(GameAction action) => action switch
    {
        GameAction.Use => Key.GamepadSouth,
        GameAction.Pause => Key.GamepadStart,
        GameAction.Speed => Key.GamepadNorth,
        GameAction.ZoomIn => Key.GamepadRightShoulder,
        GameAction.ZoomOut => Key.GamepadLeftShoulder,
        _ => Key.None,
    };

    /// <summary>A keyboard key other than Esc, or None (an empty slot).</summary>
    public static bool CanBind(Key key) => key == Key.None || (KeyKinds.IsKeyboard(key) && key != Key.Escape);

    /// <summary>Puts <paramref name="key"/> (None empties the slot) into an action's slot; a key that cannot be bound is refused (false).</summary>
    public bool Set(GameAction action, int slot, Key key)
    {
        if (!CanBind(key) || slot is < 0 or >= Slots) return false;
        keys[(int)action * Slots + slot] = key;
        version++;
        return true;
    }

    /// <summary>The first other action that <paramref name="key"/> also serves, or null.</summary>
    public GameAction? SharedWith(GameAction action, Key key)
    {
        if (key == Key.None) return null;
        for (int a = 0; a < ActionCount; a++)
        {
            if (a == (int)action) continue;
            for (int s = 0; s < Slots; s++)
                if (keys[a * Slots + s] == key) return (GameAction)a;
        }
        return null;
    }

    /// <summary>True when every action has the same keys in the same slots as in <paramref name="other"/>.</summary>
    public bool SameKeys(KeyBindings other) => keys.AsSpan().SequenceEqual(other.keys);

    public void ResetToDefaults()
    {
        for (int a = 0; a < ActionCount; a++)
            for (int s = 0; s < Slots; s++) keys[a * Slots + s] = Default((GameAction)a, s);
        version++;
    }

    public KeyBindings Copy()
    {
        var copy = (KeyBindings)MemberwiseClone();
        copy.keys = (Key[])keys.Clone();
        return copy;
    }

    // ---- reading the keys ------------------------------------------------------------------------

    /// <summary>A key or the pad's button of <paramref name="action"/> went down this frame.</summary>
    public bool Pressed(IInputSource input, GameAction action, KeyCapture? capture = null)
    {
        for (int s = 0; s < Slots; s++)
            if (Counts(this[action, s], capture) && input.IsKeyPressed(this[action, s])) return true;
        var pad = PadButton(action);
        return pad != Key.None && input.IsKeyPressed(pad);
    }

    /// <summary>A key or the pad's button of <paramref name="action"/> is held.</summary>
    public bool Held(IInputSource input, GameAction action, KeyCapture? capture = null)
    {
        if (HeldOnKeyboard(input, action, capture)) return true;
        var pad = PadButton(action);
        return pad != Key.None && input.IsKeyDown(pad);
    }

    public bool HeldOnKeyboard(IInputSource input, GameAction action, KeyCapture? capture = null)
    {
        for (int s = 0; s < Slots; s++)
            if (Counts(this[action, s], capture) && input.IsKeyDown(this[action, s])) return true;
        return false;
    }

    private static bool Counts(Key key, KeyCapture? capture) => key != Key.None && (capture == null || !capture.Swallows(key));

    // ---- the settings file ---------------------------------------------------------------------------

    /// <summary>Writes the keys as an object of actions, each an array of its keys' names (<c>"walkForward": ["W", "Up"]</c>).</summary>
    internal void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        for (int a = 0; a < ActionCount; a++)
        {
            json.WriteStartArray(FileNames[a]);
            for (int s = 0; s < Slots; s++)
                if (keys[a * Slots + s] != Key.None) json.WriteStringValue(keys[a * Slots + s].ToString());
            json.WriteEndArray();
        }
        foreach (var (name, value) in otherActions)
        {
            json.WritePropertyName(name);
            value.WriteTo(json);
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// Reads the keys' object: an action missing keeps its default keys; one whose keys cannot be read keeps them too,
    /// and <paramref name="refused"/> gets a line naming it; an action this game does not know is kept as it was.
    /// </summary>
    internal static KeyBindings Read(JsonElement element, List<string>? refused)
    {
        var bindings = new KeyBindings();
        if (element.ValueKind != JsonValueKind.Object)
        {
            refused?.Add("'keys' is not an object of actions; using the default keys");
            return bindings;
        }
        var others = new List<(string, JsonElement)>();
        foreach (var p in element.EnumerateObject())
        {
            int a = Array.IndexOf(FileNames, p.Name);
            if (a < 0)
            {
                others.Add((p.Name, p.Value.Clone()));
                continue;
            }
            if (ReadKeys(p.Value, out var first, out var second, out string? why))
            {
                bindings.keys[a * Slots] = first;
                bindings.keys[a * Slots + 1] = second;
            }
            else refused?.Add($"'keys.{p.Name}' holds {Shown(p.Value)}, {why}; using its default keys");
        }
        bindings.otherActions = others.ToArray();
        return bindings;
    }

    private static bool ReadKeys(JsonElement value, out Key first, out Key second, out string? why)
    {
        first = second = Key.None;
        why = null;
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() > Slots)
        {
            why = $"not a list of at most {Slots} keys";
            return false;
        }
        int slot = 0;
        foreach (var item in value.EnumerateArray())
        {
            // Keys go by name: a number or a list of names would also parse as one.
            if (item.ValueKind != JsonValueKind.String || item.GetString() is not { Length: > 0 } name || !char.IsLetter(name[0])
                || name.Contains(',') || !Enum.TryParse<Key>(name, out var key) || !Enum.IsDefined(key) || key == Key.None || !CanBind(key))
            {
                why = $"{Shown(item)} is not a key that can be bound";
                return false;
            }
            if (slot++ == 0) first = key;
            else second = key;
        }
        return true;
    }

    private static string Shown(JsonElement value)
    {
        string raw = value.GetRawText();
        return raw.Length > 40 ? raw[..40] + "..." : raw;
    }
}
