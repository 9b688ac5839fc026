using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Settings;

namespace Coinkeep.Game.Runs;

/// <summary>
/// Everything a run of a level is played from, so that it plays the same again in a fresh game: the level, how it is
/// played (its mode, difficulty and twist), the seed of its random numbers, and the saved values a level reads: the
/// hero (its type and the level of each of its ten stats), the mills' speed and capacity levels (a level's mills are
/// built with them), which heroes are freed (a level's cage stands open or shut), the settings that change what a tap or
/// a key does (the interface's size moves the buttons; pausing on losing the focus stops the game; less motion keeps a
/// refused card from shaking out from under the pointer; the player's keys say which key does what), and the level's
/// zoom step (the camera's distance moves the panels standing in the world under the pointer).
/// </summary>
/// <remarks>
/// Nothing else of the village reaches a level: its resources stay in the village's store, and its buildings only
/// raise the stats named here. The run starts when the level's scene is about to appear; at that moment the game puts
/// the clock, the pointer, the hero and the camera in one fixed state (<see cref="LevelRuns"/>).
/// </remarks>
public sealed class RunStart
{
    /// <summary>The only difficulty played so far; the field names it so that a run file says what it was played on.</summary>
    public const string NormalDifficulty = "Normal";
    public static readonly string[] Difficulties = ["Relaxed", NormalDifficulty, "Hard"];

    public static readonly int StatCount = Enum.GetValues<StatType>().Length;
    public static readonly int ResourceCount = Enum.GetValues<ResourceType>().Length;
    public static readonly int HeroCount = Enum.GetValues<HeroType>().Length;

    public int level = 1;
    public RunMode mode;
    public string difficulty = NormalDifficulty;
    public int seed;
    /// <summary>The twist's id, or empty for none.</summary>
    public string twist = "";
    public HeroType hero;
    public readonly int[] statLevels = Filled(StatCount, 1);
    public readonly int[] millSpeed = Filled(ResourceCount, 1);
    public readonly int[] millCapacity = Filled(ResourceCount, 1);
    /// <summary>By hero type; the simple hero is always there.</summary>
    public readonly bool[] heroesOpen = new bool[HeroCount];
    public int uiScalePercent = 100;
    public bool pauseOnFocusLoss = true;
    public bool reduceMotion;
    /// <summary>The player's keys as the run started; a key changed in the run is the run's own input, played again with it.</summary>
    public KeyBindings keys = new();
    /// <summary>The level's zoom step as the run started (see <see cref="Hero.CameraControl"/>).</summary>
    public int zoomStep;

    public RunStart() => heroesOpen[(int)HeroType.Simple] = true;

    /// <summary>The start of a run of <paramref name="level"/> as the game stands now.</summary>
    public static RunStart Of(SaveCatalogue save, HeroType hero, GameSettings settings, int level, RunMode mode, string twist, int seed)
    {
        var s = new RunStart { level = level, mode = mode, twist = twist, seed = seed, hero = hero };
        foreach (var stat in Enum.GetValues<StatType>()) s.statLevels[(int)stat] = save.StatLvl(stat).Value;
        foreach (var type in Enum.GetValues<ResourceType>())
        {
            s.millSpeed[(int)type] = save.MillSpeed(type).Value;
            s.millCapacity[(int)type] = save.MillCapacity(type).Value;
        }
        foreach (var type in Enum.GetValues<HeroType>())
            if (type != HeroType.Simple) s.heroesOpen[(int)type] = save.HeroOpen(type).Value;
        s.uiScalePercent = settings.uiScalePercent;
        s.pauseOnFocusLoss = settings.pauseOnFocusLoss;
        s.reduceMotion = settings.reduceMotion;
        s.keys = settings.keys.Copy();
        s.zoomStep = save.ViewZoom(level).Value;
        return s;
    }

    /// <summary>
    /// Puts the saved values of this start into a fresh save, before the game boots on it: past the first tutorial, with
    /// the run's level open, so that the game starts in the village with the level in reach.
    /// </summary>
    public void WriteInto(SaveCatalogue save)
    {
        foreach (var stat in Enum.GetValues<StatType>()) save.StatLvl(stat).Value = statLevels[(int)stat];
        foreach (var type in Enum.GetValues<ResourceType>())
        {
            save.MillSpeed(type).Value = millSpeed[(int)type];
            save.MillCapacity(type).Value = millCapacity[(int)type];
        }
        foreach (var type in Enum.GetValues<HeroType>())
            if (type != HeroType.Simple) save.HeroOpen(type).Value = heroesOpen[(int)type];
        save.ViewZoom(level).Value = zoomStep;
        save.tutorComplete.Value = true;
        save.maxCompletedLvl.Value = level;
    }

    /// <summary>Settings at their defaults but for those this start keeps.</summary>
    public GameSettings Settings()
    {
        var s = new GameSettings { uiScalePercent = uiScalePercent, pauseOnFocusLoss = pauseOnFocusLoss, reduceMotion = reduceMotion };
        foreach (var action in Enum.GetValues<GameAction>())
            for (int slot = 0; slot < KeyBindings.Slots; slot++) s.keys.Set(action, slot, keys[action, slot]);
        return s;
    }

    /// <summary>The first thing other than the seed in which <paramref name="other"/> starts differently, or null when it plays the same.</summary>
    public string? DifferenceFrom(RunStart other)
    {
        if (level != other.level) return $"level {other.level} instead of {level}";
        if (mode != other.mode) return $"mode {other.mode} instead of {mode}";
        if (difficulty != other.difficulty) return $"difficulty {other.difficulty} instead of {difficulty}";
        if (twist != other.twist) return $"twist '{other.twist}' instead of '{twist}'";
        if (hero != other.hero) return $"hero {other.hero} instead of {hero}";
        if (!statLevels.AsSpan().SequenceEqual(other.statLevels)) return "other hero stat levels";
        if (!millSpeed.AsSpan().SequenceEqual(other.millSpeed) || !millCapacity.AsSpan().SequenceEqual(other.millCapacity)) return "other mill levels";
        if (!heroesOpen.AsSpan().SequenceEqual(other.heroesOpen)) return "other heroes freed";
        if (uiScalePercent != other.uiScalePercent) return $"interface size {other.uiScalePercent} % instead of {uiScalePercent} %";
        if (pauseOnFocusLoss != other.pauseOnFocusLoss) return "another pause-when-away setting";
        if (reduceMotion != other.reduceMotion) return "another reduce-motion setting";
        if (!keys.SameKeys(other.keys)) return "other keys";
        if (zoomStep != other.zoomStep) return $"zoom step {other.zoomStep} instead of {zoomStep}";
        return null;
    }

    private static int[] Filled(int count, int value)
    {
        var a = new int[count];
        Array.Fill(a, value);
        return a;
    }
}
