/*
 * Judges content that has already been read into records, and returns its findings as lines of
 * text instead of throwing at the first. Problems checks the thief kinds, then the levels in
 * order, then the village, passing one list down for the checks to append to; the local Add
 * functions put the file and entry in front of each reason. ContentLoader.Load throws only the
 * first line of that list, so the order of the checks decides which message it shows. No state is
 * kept between calls.
 */
using System.Globalization;
using System.Numerics;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Content;

/// <summary>
/// What the game needs of its content beyond well-formed files: levels numbered in order with at least one wave each,
/// every wave's thieves sendable, start coins to steal and piles that hold them, spots and sources off the path, prices
/// and numbers that are not negative, counts within the game's limits, and a village with every building, mill and house.
/// </summary>
public static class ContentCheck
{
    // Limits far above any level the game ships: past them a file would make the game build lists, objects and
    // thieves until the machine's memory runs out.
    public const int MaxLevels = 500;
    /// <summary>
    /// Enforced by LevelsReader while it reads a wave, before the wave's thieves are listed; the
    /// checks below look only at the level's total.
    /// </summary>
    public const int MaxThievesPerWave = 1000;
    /// <summary>Every thief a level sends stays in it (dead ones put away) until the level ends: all of them live at once.</summary>
    public const int MaxThievesPerLevel = 5000;
    /// <summary>
    /// Waves and thieves need separate limits: 100 waves of 1000 thieves would be 100,000, far past
    /// the 5000 a level may send, which five full waves already reach.
    /// </summary>
    public const int MaxWaves = 100;
    /// <summary>
    /// Applied to guard spots and mill spots separately, so a level may have 64 of each.
    /// </summary>
    public const int MaxSpots = 64;
    /// <summary>
    /// Counts the positions of all the level's source groups together, not the groups.
    /// </summary>
    public const int MaxSources = 1000;
    public const int MaxPathPoints = 500;
    public const int MaxCageGuards = 64;

    /// <summary>A spot's or a source's centre must be this far from the path's middle line; the road is 2.4 wide.</summary>
    public const float PathClearance = 2f;
    /// <summary>The first tutorial counts six coins of the trail and three trees.</summary>
    public const int TutorialCoins = 6;
    public const int TutorialTrees = 3;

    /// <summary>Every problem found, one line each naming the file under <paramref name="folder"/>, the entry and the reason.</summary>
    public static List<string> Problems(GameContent content, string folder)
    {
        var problems = new List<string>();
        string levels = Path.Combine(folder, ContentLoader.LevelsFile);
        string village = Path.Combine(folder, ContentLoader.VillageFile);
        string thieves = Path.Combine(folder, ContentLoader.ThievesFile);
        foreach (var kind in content.thiefKinds.Values)
        {
            // Written as the negation of what is valid, so that a NaN, which fails every
            // comparison, is reported too. The other negated range checks here work the same way.
            if (!(kind.speedRun > 0f && kind.health > 0.0 && kind.regen >= 0.0 && kind.chanceDrop is >= 0 and <= 100))
                problems.Add(Line(thieves, "kinds, " + kind.type, "speed and health must be above 0, regen at least 0, dropChance 0 to 100"));
        }
        if (content.levels.Length == 0) problems.Add(Line(levels, "", "there are no levels"));
        if (content.levels.Length > MaxLevels) problems.Add(Line(levels, "", $"has {N(content.levels.Length)} levels; the game has at most {N(MaxLevels)}"));
        // A level's place in the file gives its expected number, because GameContent.Level(number)
        // looks it up at index number - 1.
        for (int i = 0; i < content.levels.Length; i++) Level(content.levels[i], i + 1, content.thiefKinds, levels, problems);
        Village(content, village, problems);
        return problems;
    }

    /// <summary>
    /// Borrows the exception's message without throwing it, so a listed problem reads the same as a
    /// thrown one. An empty entry leaves the middle part out.
    /// </summary>
    private static string Line(string file, string where, string reason) => ContentException.At(file, where, reason).Message;

    private static void Level(LevelDesign lv, int expectedNumber, IReadOnlyDictionary<EnemyTheifType, ThiefKind> kinds, string file,
        List<string> problems)
    {
        // Named by place in the file, not by the number it claims: a third level numbered 5 is
        // reported as "level 3, number: is 5".
        string at = "level " + N(expectedNumber);
        void Add(string where, string reason) => problems.Add(Line(file, where.Length == 0 ? at : at + ", " + where, reason));

        Counts(lv, Add);
        if (lv.number != expectedNumber) Add("number", $"is {N(lv.number)}; levels are numbered 1, 2, 3... in file order");
        if (lv.waves.Length == 0) Add("waves", "has no waves, so the level could never be won");
        for (int w = 0; w < lv.waves.Length; w++)
        {
            var wave = lv.waves[w];
            string where = "wave " + N(w + 1);
            if (wave.thieves.Length == 0) Add(where, "sends no thieves");
            if (wave.timedelay < 0f || wave.timeDelayBetweenWaves < 0f) Add(where, "a wait below zero");
            // Reports at most one unknown kind per wave: a usable kind continues the loop, and the
            // first bad one falls through to the break. Ten thieves of the same missing kind give
            // one line, not ten.
            foreach (var kind in wave.thieves)
            {
                // A kind needs both a row in thieves.json and a template in this level; the row is
                // tested first, since without it there can be no template.
                if (!kinds.ContainsKey(kind))
                    Add(where, $"lists {kind}, which thieves.json has no row for, so the level could never be won");
                else if (!Array.Exists(lv.thieves, t => t.type == kind))
                    Add(where, $"lists {kind}, which the level has no thief for, so the level could never be won");
                else continue;
                break;
            }
        }
        foreach (var t in lv.thieves)
        {
            if (t.sackMaxSize < 1 || t.valueForOneResourse < 0f) Add("thieves, " + t.type, "sack must be at least 1 and lootValue at least 0");
        }

        if (!(lv.startCoins >= 1f)) Add("startCoins", "must be at least 1: a base with nothing to steal can never be lost");
        // Capacity is tested only when the number of piles is valid. It is the piles times
        // GameFunction.SizeHip for this level; at a size of 10, three piles would hold 30 start
        // coins but not 31.
        if (lv.piles.Length is < 1 or > 8) Add("piles", $"has {N(lv.piles.Length)} piles; a base has 1 to 8");
        else if (lv.piles.Length * GameFunction.SizeHip(expectedNumber) < lv.startCoins)
            Add("piles", $"{N(lv.piles.Length)} piles hold fewer than the level's {N(lv.startCoins)} start coins");

        if (!Inside(lv, lv.heroSpawn)) Add("heroSpawn", "is off the ground");
        for (int i = 0; i < lv.way.Length; i++)
            if (!Inside(lv, lv.way[i])) Add("path", $"point {N(i + 1)} is off the ground");
        // Min must be strictly smaller on both axes, so a camera area with no width or no depth is
        // refused.
        if (!(lv.cameraMin.X < lv.cameraMax.X && lv.cameraMin.Y < lv.cameraMax.Y)) Add("camera", "min must lie below max");

        for (int i = 0; i < lv.guardSpots.Length; i++) OffPath(lv.guardSpots[i], lv.way, "guard spot " + N(i + 1), Add);
        for (int i = 0; i < lv.incomeSpots.Length; i++) OffPath(lv.incomeSpots[i].position, lv.way, "mill spot " + N(i + 1), Add);
        for (int g = 0; g < lv.sources.Length; g++)
        {
            var group = lv.sources[g];
            string where = "source group " + N(g + 1);
            if (!(group.hpMax > 0f && group.hpRegen >= 0f && group.valueForOneResourse >= 0f))
                Add(where, "health must be above 0, regen and value at least 0");
            // The positions of a group share one entry name; the coordinates in the reason tell
            // which of them is meant.
            foreach (var p in group.positions) OffPath(p, lv.way, where, Add);
        }
        // The cage is optional, and a level without one skips these checks.
        if (lv.cage is { } cage)
        {
            if (!(cage.guardHealth > 0f && cage.guardRange > 0f && cage.guardDamage >= 0f && cage.guardRespawnSeconds >= 0f
                && cage.lootValue >= 0f && cage.lootChance is >= 0 and <= 100))
                Add("cage", "guard health and range must be above 0, the other numbers at least 0, loot chance 0 to 100");
            if (cage.type == HeroType.Simple) Add("cage", "the simple hero is never caged");
        }
    }

    private static void Counts(LevelDesign lv, Action<string, string> add)
    {
        int thieves = 0, sources = 0;
        foreach (var wave in lv.waves) thieves += wave.thieves.Length;
        foreach (var group in lv.sources) sources += group.positions.Length;
        // The total of thieves is tested only when the number of waves is within its limit, so an
        // overlong list gives one line about waves. Exactly 5000 thieves still pass.
        if (lv.waves.Length > MaxWaves) add("waves", $"has {N(lv.waves.Length)} waves; a level has at most {N(MaxWaves)}");
        else if (thieves > MaxThievesPerLevel)
            add("waves", $"send {N(thieves)} thieves in all; a level sends at most {N(MaxThievesPerLevel)}, all of them in it until it ends");
        if (lv.guardSpots.Length > MaxSpots) add("guardSpots", $"has {N(lv.guardSpots.Length)} spots; a level has at most {N(MaxSpots)}");
        if (lv.incomeSpots.Length > MaxSpots) add("millSpots", $"has {N(lv.incomeSpots.Length)} spots; a level has at most {N(MaxSpots)}");
        if (sources > MaxSources) add("sources", $"has {N(sources)} sources; a level has at most {N(MaxSources)}");
        if (lv.way.Length > MaxPathPoints) add("path", $"has {N(lv.way.Length)} points; a path has at most {N(MaxPathPoints)}");
        if (lv.cage != null && lv.cage.guards.Length > MaxCageGuards) add("cage, guards", $"has {N(lv.cage.guards.Length)} guards; a cage has at most {N(MaxCageGuards)}");
    }

    private static void OffPath(Vector2 p, Vector2[] way, string where, Action<string, string> add)
    {
        // A distance of exactly 2 passes. With half the road's width being 1.2, that leaves at
        // least 0.8 between the centre and the road's edge.
        if (PathMath.DistanceToPath(p, way) < PathClearance)
            add(where, string.Create(CultureInfo.InvariantCulture, $"({p.X}, {p.Y}) is on the path"));
    }

    private static void Village(GameContent content, string file, List<string> problems)
    {
        var v = content.village;
        void Add(string where, string reason) => problems.Add(Line(file, where, reason));

        // Runs over the enum, not over the file, so a resource added to the game is reported until
        // the village has both a source kind and a mill for it. Buildings and houses below follow
        // the same rule.
        foreach (var type in Enum.GetValues<ResourceType>())
        {
            if (!v.sourceKinds.ContainsKey(type)) Add("sourceKinds", $"missing {type}");
            if (!v.mills.ContainsKey(type)) Add("mills", $"missing {type}");
        }
        foreach (var (type, s) in v.sourceKinds)
            if (!(s.hpMax > 0f && s.hpRegen >= 0f && s.valueForOneResourse >= 0f))
                Add("sourceKinds, " + type, "health must be above 0, regen and value at least 0");
        foreach (var type in Enum.GetValues<TowerType>())
            if (!v.buildings.ContainsKey(type)) Add("buildings", $"missing {type}");
        foreach (var type in Enum.GetValues<HeroType>())
        {
            // The simple hero needs no house, just as Level refuses to have him caged.
            if (type == HeroType.Simple) continue;
            // A missing house is reported alone; only a house that exists is checked for a cage
            // that frees its hero, where CageLevelOf gives 0 for none.
            if (!v.houses.ContainsKey(type)) Add("houses", $"missing {type}");
            else if (content.CageLevelOf(type) == 0) Add("houses, " + type, "no level has a cage that frees this hero");
        }

        Zone(v.zone_1, "zones, zone_1", Add);
        Zone(v.zone_2, "zones, zone_2", Add);
        Zone(v.zone_3, "zones, zone_3", Add);

        var t = v.tutorial;
        // The two tutorial counts must match exactly; more is as wrong as fewer.
        if (t.coinTrail.Length != TutorialCoins) Add("tutorial, coinTrail", $"has {N(t.coinTrail.Length)} coins; the first tutorial counts {N(TutorialCoins)}");
        if (t.trees.Length != TutorialTrees) Add("tutorial, trees", $"has {N(t.trees.Length)} trees; the first tutorial has {N(TutorialTrees)}");
        // The guard spot is measured against the thief path only once that path has two points to
        // run between.
        if (t.thiefPath.Length < 2) Add("tutorial, thiefPath", "needs at least two points");
        else OffPath(t.guardSpot, t.thiefPath, "tutorial, guardSpot", Add);
    }

    private static void Zone(ZoneDesign z, string where, Action<string, string> add)
    {
        var p = z.price;
        // A price of zero is allowed. One negative price gives a single line that shows all three.
        if (p.wood < 0f || p.stone < 0f || p.coins < 0f)
            add(where + ", price", string.Create(CultureInfo.InvariantCulture, $"a price below zero (Wood {p.wood}, Stone {p.stone}, Coins {p.coins})"));
    }

    /// <summary>
    /// Points on the ground's edge count as inside.
    /// </summary>
    private static bool Inside(LevelDesign lv, Vector2 p) =>
        p.X >= lv.groundMin.X && p.X <= lv.groundMax.X && p.Y >= lv.groundMin.Y && p.Y <= lv.groundMax.Y;

    /// <summary>
    /// Invariant, so that numbers read the same on every machine. Whole numbers are converted to
    /// float on the way in, which is exact up to 16,777,216.
    /// </summary>
    private static string N(float v) => v.ToString(CultureInfo.InvariantCulture);
}
