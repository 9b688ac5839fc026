/*
 * Turns the parsed JSON of the levels into LevelDesign records, going from Read to Level and from
 * there to one small reader for each kind of entry. A missing entry, a wrong type or an unknown
 * name throws a ContentException at once, so reading stops at the first problem. Most ranges and
 * counts are left to ContentCheck, which sees the finished records; the size of a wave is limited
 * here because its list is built here. The thief kinds must have been read before, since the
 * templates are looked up in them.
 */
using System.Globalization;
using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Prefabs;

namespace Coinkeep.Game.Content;

/// <summary>Reads <c>levels.json</c>: the levels in order, each with its ground, path, base, start coins, spots, sources, cage,
/// thieves and waves.</summary>
internal static class LevelsReader
{
    public static LevelDesign[] Read(ContentNode root, IReadOnlyDictionary<EnemyTheifType, ThiefKind> kinds)
    {
        // The label replaces the list's own name, so problems inside the first item start with
        // "level 1" whatever number it claims.
        var items = root["levels"].Items(i => "level " + (i + 1).ToString(CultureInfo.InvariantCulture));
        var levels = new LevelDesign[items.Count];
        for (int i = 0; i < levels.Length; i++) levels[i] = Level(items[i], kinds);
        return levels;
    }

    private static LevelDesign Level(ContentNode lv, IReadOnlyDictionary<EnemyTheifType, ThiefKind> kinds)
    {
        var ground = lv["ground"].Area();
        var camera = lv["camera"].Area();
        // Read ahead of the record because the base is looked up among these points.
        var way = lv["path"].Points();
        // Arguments are evaluated in the order written, so of several bad entries the uppermost
        // here is the one reported. Only guardLesson and cage may be absent or null, giving false
        // and no cage.
        return new LevelDesign(
            number: lv["number"].Int(),
            name: lv["name"].Text(),
            guardLesson: lv.Has("guardLesson") && lv["guardLesson"].Bool(),
            groundMin: ground.min,
            groundMax: ground.max,
            cameraMin: camera.min,
            cameraMax: camera.max,
            heroSpawn: lv["heroSpawn"].Point(),
            defencePost: lv["defencePost"].Point(),
            way: way,
            baseIndex: BaseIndex(lv["base"], way),
            finishCentre: lv["finish"].Point(),
            startCoins: lv["startCoins"].Float(),
            piles: lv["piles"].Points(),
            guardSpots: lv["guardSpots"].Points(),
            incomeSpots: lv["millSpots"].Items(Numbered("mill spot")).Select(MillSpot).ToArray(),
            sources: lv["sources"].Items(Numbered("source group")).Select(Sources).ToArray(),
            cage: lv.Has("cage") ? Cage(lv["cage"]) : null,
            thieves: Thieves(lv, kinds),
            waves: lv["waves"].Items(Numbered("wave")).Select(Wave).ToArray());
    }

    /// <summary>
    /// Makes labels that count from 1: index 0 of the waves becomes "wave 1".
    /// </summary>
    private static Func<int, string> Numbered(string what) => i => what + " " + (i + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The base stands on a point of the path, neither its first nor its last: the thieves reach it and leave.</summary>
    private static int BaseIndex(ContentNode at, Vector2[] way)
    {
        var p = at.Point();
        // Skips both ends, so a path of three points can have its base only at index 1, and a
        // shorter path always fails. The coordinates must be equal exactly, not just close; if the
        // point occurs twice, the first one counts.
        for (int i = 1; i + 1 < way.Length; i++)
            if (way[i] == p) return i;
        throw at.Fail($"the path misses the base: ({Xz(p)}) is not one of its points between the first and the last");
    }

    public static string Xz(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X}, {p.Y}");

    private static IncomeSpot MillSpot(ContentNode spot) =>
        new(spot["resource"].Name<ResourceType>("resource"), spot["at"].Point());

    /// <summary>
    /// "at" is a list of points here, while a mill spot's "at" is a single point.
    /// </summary>
    private static SourceGroup Sources(ContentNode g) => new(
        g["resource"].Name<ResourceType>("resource"), g["health"].Float(), g["regen"].Float(), g["value"].Float(), g["at"].Points());

    /// <summary>
    /// Called only when the level has a cage; then every entry read here is required, the loot with
    /// its three values included.
    /// </summary>
    private static CageDesign Cage(ContentNode c)
    {
        var loot = c["loot"];
        return new CageDesign(
            c["hero"].Name<HeroType>("hero type"), c["at"].Point(), c["guards"].Points(), c["guardHealth"].Float(),
            c["guardRegen"].Float(), c["guardRange"].Float(), c["guardDamage"].Float(), c["respawnSeconds"].Float(),
            loot["resource"].Name<ResourceType>("resource"), loot["value"].Float(), loot["chance"].Int());
    }

    /// <summary>The level's thief templates: each kind's shared numbers with the level's health scale, sack and loot value.</summary>
    private static ThiefDesign[] Thieves(ContentNode lv, IReadOnlyDictionary<EnemyTheifType, ThiefKind> kinds)
    {
        // One scale for the whole level, handed to each of its templates.
        double scale = lv["thiefHealthScale"].Double();
        var fields = lv["thieves"].Fields();
        var thieves = new ThiefDesign[fields.Count];
        for (int i = 0; i < thieves.Length; i++)
        {
            var (name, t) = fields[i];
            thieves[i] = Template(name, t, scale, kinds);
        }
        return thieves;
    }

    /// <summary>A kind of <c>thieves.json</c> as one level (or the village) sends it.</summary>
    public static ThiefDesign Template(string kindName, ContentNode t, double scale, IReadOnlyDictionary<EnemyTheifType, ThiefKind> kinds)
    {
        // Two different failures: a name the game does not know at all, and a known kind that has
        // no row in thieves.json.
        var type = ContentNode.Parse<EnemyTheifType>(kindName, "thief kind", t);
        if (!kinds.TryGetValue(type, out var kind)) throw t.Fail($"thieves.json has no thief kind '{kindName}'");
        return kind.InLevel(scale, t["sack"].Int(), t["lootValue"].Float());
    }

    private static WaveDesign Wave(ContentNode w)
    {
        // The groups' counts are summed before a single thief is listed, so that no count can fill the memory.
        var groups = w["thieves"].Items(Numbered("group")).Select(Group).ToList();
        // Summed as long because Sum over int throws an OverflowException past its range, which
        // would not name the wave. Once the limit is passed, the cast to int below cannot lose
        // anything.
        long total = groups.Sum(g => (long)g.count);
        if (total > ContentCheck.MaxThievesPerWave)
            throw w.Fail(string.Create(CultureInfo.InvariantCulture, $"sends {total} thieves; a wave sends at most {ContentCheck.MaxThievesPerWave}"));
        var sent = new List<EnemyTheifType>((int)total);
        // Keeps the groups' order: "Simple x2" followed by "Simple" lists three simple thieves.
        foreach (var (type, count) in groups) sent.AddRange(Enumerable.Repeat(type, count));
        // The file's betweenSeconds is the delay between thieves (timedelay); beforeSeconds is the
        // pause before the wave (timeDelayBetweenWaves).
        return new WaveDesign(w["betweenSeconds"].Float(), w["beforeSeconds"].Float(), sent.ToArray());
    }

    /// <summary>"Simple x10" sends ten simple thieves one after another; "Simple" alone sends one.</summary>
    private static (EnemyTheifType type, int count) Group(ContentNode group)
    {
        string text = group.Text().Trim();
        int count = 1;
        // Without " x" the whole text is the kind's name and the count stays 1.
        int mark = text.LastIndexOf(" x", StringComparison.Ordinal);
        if (mark > 0)
        {
            var digits = text.AsSpan(mark + 2);
            // Refuses an empty count, any character but a digit, and zero in any length: "Simple
            // x", "Simple x 10" and "Simple x00" fail, while "Simple x010" sends ten.
            if (digits.IsEmpty || digits.IndexOfAnyExceptInRange('0', '9') >= 0 || digits.TrimStart('0').IsEmpty)
                throw group.Fail($"'{text}': the count after 'x' must be a whole number of at least 1");
            // Digits past the whole numbers' range are a count too large as well.
            if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out count) || count > ContentCheck.MaxThievesPerWave)
                throw group.Fail($"'{text}' sends more than the {ContentCheck.MaxThievesPerWave} thieves a wave may send");
            // Cuts the count off and drops further spaces before it, since the name must then
            // match exactly.
            text = text[..mark].TrimEnd();
        }
        return (ContentNode.Parse<EnemyTheifType>(text, "thief kind", group), count);
    }
}
