using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Coinkeep.Game.Content;

/// <summary>A value of a content file together with where it sits in it, so that every problem names its file and entry.</summary>
internal readonly struct ContentNode
{
    private readonly JsonElement element;
    public readonly string file;
    /// <summary>Where the value sits, e.g. "level 3, heroSpawn".</summary>
    public readonly string where;
    /// <summary>Where the object holding this property sits; the items of a list are named under it ("level 3, wave 2").</summary>
    private readonly string owner;
    /// <summary>The value's own name: its property's name, or an item's label.</summary>
    private readonly string ownName;

    public ContentNode(JsonElement element, string file, string where, string owner = "", string ownName = "")
    {
        this.element = element;
        this.file = file;
        this.where = where;
        this.owner = owner;
        this.ownName = ownName;
    }

    public ContentException Fail(string reason) => ContentException.At(file, where, reason);

    private static string Join(string at, string label) => at.Length == 0 ? label : at + ", " + label;

    private ContentNode Child(JsonElement e, string label) => new(e, file, Join(where, label), where, label);

    /// <summary>The property <paramref name="name"/>, which must be there.</summary>
    public ContentNode this[string name]
    {
        get
        {
            if (element.ValueKind != JsonValueKind.Object) throw Fail("expected an object");
            if (!element.TryGetProperty(name, out var e)) throw Fail($"missing '{name}'");
            return Child(e, name);
        }
    }

    public bool Has(string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var e) && e.ValueKind != JsonValueKind.Null;

    /// <summary>The items of a list, each named by <paramref name="label"/> from its index in place of the list's own name.</summary>
    public List<ContentNode> Items(Func<int, string> label)
    {
        if (element.ValueKind != JsonValueKind.Array) throw Fail("expected a list");
        var items = new List<ContentNode>(element.GetArrayLength());
        int i = 0;
        foreach (var e in element.EnumerateArray())
        {
            string itemName = label(i++);
            string at = Join(owner, itemName);
            items.Add(new ContentNode(e, file, at, at, itemName));
        }
        return items;
    }

    /// <summary>The properties of an object, in file order.</summary>
    public List<(string name, ContentNode value)> Fields()
    {
        if (element.ValueKind != JsonValueKind.Object) throw Fail("expected an object");
        var fields = new List<(string, ContentNode)>();
        foreach (var p in element.EnumerateObject()) fields.Add((p.Name, Child(p.Value, p.Name)));
        return fields;
    }

    public float Float()
    {
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetSingle(out float v) || !float.IsFinite(v))
            throw Fail("expected a number");
        return v;
    }

    public double Double()
    {
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetDouble(out double v) || !double.IsFinite(v))
            throw Fail("expected a number");
        return v;
    }

    public int Int()
    {
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out int v)) throw Fail("expected a whole number");
        return v;
    }

    public bool Bool() => element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Fail("expected true or false"),
    };

    public string Text()
    {
        if (element.ValueKind != JsonValueKind.String) throw Fail("expected a text in quotes");
        return element.GetString()!;
    }

    /// <summary>A ground point written [x, z].</summary>
    public Vector2 Point()
    {
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != 2) throw Fail("expected a point [x, z]");
        var x = element[0];
        var z = element[1];
        if (x.ValueKind != JsonValueKind.Number || z.ValueKind != JsonValueKind.Number
            || !x.TryGetSingle(out float px) || !z.TryGetSingle(out float pz) || !float.IsFinite(px) || !float.IsFinite(pz))
            throw Fail("expected a point [x, z] of two numbers");
        return new Vector2(px, pz);
    }

    /// <summary>A colour written [r, g, b], each channel 0 to 1.</summary>
    public Platform.Color Colour()
    {
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != 3) throw Fail("expected a colour [r, g, b]");
        Span<float> c = stackalloc float[3];
        for (int i = 0; i < 3; i++)
        {
            var e = element[i];
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out c[i]) || !(c[i] >= 0f && c[i] <= 1f))
                throw Fail("expected a colour [r, g, b] of three numbers from 0 to 1");
        }
        return new Platform.Color(c[0], c[1], c[2]);
    }

    /// <summary>A list of ground points, each named after the list ("path 3").</summary>
    public Vector2[] Points()
    {
        string list = ownName;
        var items = Items(i => list + " " + (i + 1).ToString(CultureInfo.InvariantCulture));
        var points = new Vector2[items.Count];
        for (int i = 0; i < points.Length; i++) points[i] = items[i].Point();
        return points;
    }

    public Area Area() => new(this["min"].Point(), this["max"].Point());

    /// <summary>One of the game's names of <typeparamref name="T"/>, spelled exactly.</summary>
    public T Name<T>(string what) where T : struct, Enum => Parse<T>(Text(), what, this);

    /// <summary>A property name that must be one of the game's names of <typeparamref name="T"/>.</summary>
    public static T Parse<T>(string text, string what, ContentNode at) where T : struct, Enum
    {
        foreach (var name in Enum.GetNames<T>())
            if (name == text) return Enum.Parse<T>(text);
        throw at.Fail($"unknown {what} '{text}'");
    }
}
