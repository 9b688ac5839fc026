/*
 * Feeds hand-written save files to a World and checks which entries its store accepts. The limits
 * of a key are given when the key is asked for, not in the file, so a test requests its keys first
 * and looks at the values and the log afterwards. One theory swaps a single bad entry into an
 * otherwise good save and follows it through a second save and load; the other loads values that
 * lie just inside the rule.
 */
using System.Text;

namespace Coinkeep.Platform.Tests.Persistence;

/// <summary>A saved value that breaks its key's rule is refused alone: that key starts from its initial value, the rest load.</summary>
public class SaveValueRuleTests
{
    /// <summary>
    /// The type written in the entry must match the type asked for, so an int 40 is not converted
    /// for a float key. 1e39 is a valid JSON number but exceeds the largest float, about 3.4e38,
    /// and so counts as not finite. 1e12 has no fraction, yet it does not fit an int and gets the
    /// same message as 2.5. The lvl values 0 and 16 miss the range 1 to 15 by one on either side.
    /// </summary>
    public static TheoryData<string, string, string> BadValues => new()
    {
        // key, saved entry, what the log line says
        { "wood", """{"type": "float", "value": "NaN"}""", "not a finite number" },
        { "wood", """{"type": "float", "value": "Infinity"}""", "not a finite number" },
        { "wood", """{"type": "float", "value": "-Infinity"}""", "not a finite number" },
        { "wood", """{"type": "float", "value": 1e39}""", "not a finite number" },
        { "wood", """{"type": "float", "value": -50}""", "below the least allowed 0" },
        { "wood", """{"type": "int", "value": 40}""", "holds a int, not a float" },
        { "wood", """{"type": "float", "value": true}""", "not a number" },
        { "lvl", """{"type": "int", "value": -50}""", "below the least allowed 1" },
        { "lvl", """{"type": "int", "value": 0}""", "below the least allowed 1" },
        { "lvl", """{"type": "int", "value": 16}""", "above the most allowed 15" },
        { "lvl", """{"type": "int", "value": 2.5}""", "not a whole number" },
        { "lvl", """{"type": "int", "value": 1e12}""", "not a whole number" },
        { "lvl", """{"type": "float", "value": 3}""", "holds a float, not a int" },
        { "open", """{"type": "bool", "value": 1}""", "not true or false" },
        { "name", """{"type": "string", "value": 7}""", "not a text" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void ABadValue_IsRefusedWithOneLineNamingItsKey_AndTheRestOfTheSaveIsKept(string key, string entry, string reason)
    {
        var good = new Dictionary<string, string>
        {
            ["wood"] = """{"type": "float", "value": 12.5}""",
            ["lvl"] = """{"type": "int", "value": 4}""",
            ["open"] = """{"type": "bool", "value": true}""",
            ["name"] = """{"type": "string", "value": "Ann"}""",
        };
        // Overwrites one of the four good entries, so the file still has each key once and exactly
        // one of them is bad.
        good[key] = entry;
        var storage = new MemoryStorage();
        string values = string.Join(",", good.Select(p => $"\"{p.Key}\": {p.Value}"));
        storage.SetBytes("save.json", Encoding.UTF8.GetBytes("{\"version\": 1, \"values\": {" + values + "}}"));

        using (var w = new World(new WorldOptions { storage = storage }))
        {
            var wood = w.store.Float("wood", 0f, minimum: 0f);
            var lvl = w.store.Int("lvl", 1, minimum: 1, maximum: 15);
            var open = w.store.Bool("open", false);
            var name = w.store.String("name", "");

            // A single line also proves that the three good keys were accepted without complaint.
            var line = Assert.Single(w.engineLog.entries);
            Assert.Contains($"'{key}'", line);
            Assert.Contains(reason, line);
            Assert.Contains("using its initial value", line);
            // Only the key under test falls back. For wood with -50 this means wood 0, lvl 4, open
            // true and name "Ann".
            Assert.Equal(key == "wood" ? 0f : 12.5f, wood.Value);
            Assert.Equal(key == "lvl" ? 1 : 4, lvl.Value);
            Assert.Equal(key != "open", open.Value);
            Assert.Equal(key == "name" ? "" : "Ann", name.Value);

            // Another key written: the next save keeps the good values and no longer holds the bad one.
            w.store.Float("other", 0f).Value = 1f;
            w.Step(0.02f);
        }
        using (var again = new World(new WorldOptions { storage = storage }))
        {
            // For lvl and wood, a bad entry still present in the file would be refused and logged
            // again here, so the empty log shows that the save dropped it.
            Assert.Equal(key == "lvl" ? 1 : 4, again.store.Int("lvl", 1, minimum: 1, maximum: 15).Value);
            Assert.Equal(key == "wood" ? 0f : 12.5f, again.store.Float("wood", 0f, minimum: 0f).Value);
            Assert.Empty(again.engineLog.entries);
        }
    }

    /// <summary>
    /// The minimum is inclusive, so 0 passes with minimum 0, and 3.4e38 is just under the largest
    /// float. The initial value 5 differs from each expected value, so a silent fallback could not
    /// pass for a successful load.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "float", "value": 0}""", 0f)]
    [InlineData("""{"type": "float", "value": 3.4e38}""", 3.4e38f)]
    [InlineData("""{"type": "float", "value": "12.5"}""", 12.5f)] // the text form stays readable
    public void ValuesAtTheEdgeOfTheRule_LoadAsBefore(string entry, float expected)
    {
        var storage = new MemoryStorage();
        storage.SetBytes("save.json", Encoding.UTF8.GetBytes("{\"version\": 1, \"values\": {\"wood\": " + entry + "}}"));
        using var w = new World(new WorldOptions { storage = storage });
        Assert.Equal(expected, w.store.Float("wood", 5f, minimum: 0f).Value);
        Assert.Empty(w.engineLog.entries);
    }
}
