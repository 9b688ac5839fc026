using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes;

/// <summary>
/// Every saved variable of the game, with its key and its value before the first save. Scene builders
/// take the variables from here and assign them to component fields; fields given the same variable
/// share one value.
/// </summary>
public sealed class SaveCatalogue
{
    private readonly PersistentFloat[] resCount;
    private readonly PersistentFloat[] resTemp;
    private readonly PersistentInt[] statLvl;
    private readonly PersistentInt[] millSpeed;
    private readonly PersistentInt[] millCapacity;
    private readonly PersistentBool[] villageBuilt;
    private readonly PersistentBool[] heroOpen;
    private readonly PersistentInt[] viewZoom;

    /// <summary>The highest open level (<c>LvlLoader.maxCompletedLvl</c>).</summary>
    public readonly PersistentInt maxCompletedLvl;
    /// <summary>Held by the level loader and never read (<c>LvlLoader.enterTime</c>).</summary>
    public readonly PersistentString enterTime;
    /// <summary>The tip that upgrading one tower can win a level has been shown (once, in level 2).</summary>
    public readonly PersistentBool upgradeTipShown;
    public readonly PersistentBool zone_1;
    public readonly PersistentBool zone_2;
    public readonly PersistentBool zone_3;
    /// <summary>The first tutorial is done (<c>Tutor.isComplete</c>).</summary>
    public readonly PersistentBool tutorComplete;
    /// <summary>The training dummy has dropped loot once (<c>Scarecrow.isfirstDrop</c>).</summary>
    public readonly PersistentBool dummyFirstDrop;
    /// <summary>A won level's counts still wait in the level store to be paid out (<c>GameStateManager.rewardPending</c>).</summary>
    public readonly PersistentBool rewardPending;
    /// <summary>Which tower stands on the first tutorial's guard spot: 0 simple, 1 frost, 2 splash, 3 super (<c>Tutor.guardTower</c>).</summary>
    public readonly PersistentInt tutorGuard;
    /// <summary>The lifetime and per-level figures of the statistics screen and the level list.</summary>
    public readonly Statistics.PlayStatistics statistics;
    /// <summary>Each level's best run and furthest endless wave.</summary>
    public readonly Runs.RunRecords runs;
    /// <summary>The daily challenges of the last 30 days and how their first attempts went.</summary>
    public readonly Runs.DailyHistory daily;

    /// <summary>The catalogue of the shipped game, whose content has its own number of levels.</summary>
    public SaveCatalogue(PersistentStore store) : this(store, GameContent.Shipped.levelCount) { }

    /// <param name="levelCount">The number of levels, the most the highest open level can be.</param>
    public SaveCatalogue(PersistentStore store, int levelCount)
    {
        resCount = new PersistentFloat[3];
        resTemp = new PersistentFloat[3];
        millSpeed = new PersistentInt[3];
        millCapacity = new PersistentInt[3];
        // Counts are never negative and levels never below the first; a save that says otherwise is refused per key.
        foreach (var type in Enum.GetValues<ResourceType>())
        {
            resCount[(int)type] = store.Float($"res.{type}.count", 0f, minimum: 0f);
            resTemp[(int)type] = store.Float($"res.{type}.temp", 0f, minimum: 0f);
            millSpeed[(int)type] = MillSpeedOf(store, type);
            millCapacity[(int)type] = MillCapacityOf(store, type);
        }

        // Stats start at level 1, where the tables begin; several level-0 upgrades would be free.
        statLvl = new PersistentInt[10];
        foreach (var stat in Enum.GetValues<StatType>())
            statLvl[(int)stat] = store.Int($"stat.{stat}.lvl", 1, minimum: 1);

        villageBuilt = new PersistentBool[6];
        foreach (var tower in Enum.GetValues<TowerType>())
            villageBuilt[(int)tower] = store.Bool($"village.{tower}.built", false);

        heroOpen = new PersistentBool[4];
        foreach (var hero in Enum.GetValues<HeroType>())
        {
            // The simple hero is always there; only the other three are freed from cages.
            if (hero != HeroType.Simple) heroOpen[(int)hero] = store.Bool($"hero.{hero}.open", false);
        }

        maxCompletedLvl = store.Int("levels.maxCompleted", 1, minimum: 1, maximum: levelCount);
        enterTime = store.String("levels.enterTime", "");
        zone_1 = store.Bool("zone.zone_1.open", false);
        zone_2 = store.Bool("zone.zone_2.open", false);
        zone_3 = store.Bool("zone.zone_3.open", false);
        tutorComplete = store.Bool("tutor.complete", false);
        dummyFirstDrop = store.Bool("dummy.firstDrop", false);
        rewardPending = store.Bool("levels.rewardPending", false);
        tutorGuard = store.Int("tutor.guard", 0);
        upgradeTipShown = store.Bool("tip.upgradeOneTower", false);
        statistics = new Statistics.PlayStatistics(store, levelCount);
        runs = new Runs.RunRecords(store, levelCount);
        daily = new Runs.DailyHistory(store);

        // The player's zoom step, kept for the village (0) and each level.
        viewZoom = new PersistentInt[levelCount + 1];
        for (int n = 0; n <= levelCount; n++) viewZoom[n] = store.Int($"view.zoom.{n}", 0, minimum: 0, maximum: Hero.CameraControl.MostSteps);
    }

    // Mills start at level 1: a capacity level of 0 would hold nothing. Level scenes build their mills from these too.
    private static PersistentInt MillSpeedOf(PersistentStore store, ResourceType type) => store.Int($"mill.{type}.speed", 1, minimum: 1);
    private static PersistentInt MillCapacityOf(PersistentStore store, ResourceType type) => store.Int($"mill.{type}.capacity", 1, minimum: 1);

    /// <summary>The permanent count of a resource (<c>ResourseStructure.countResourse</c>).</summary>
    public PersistentFloat ResCount(ResourceType type) => resCount[(int)type];

    /// <summary>The level's count of a resource (<c>ResourseStructure.tempCountResourse</c>).</summary>
    public PersistentFloat ResTemp(ResourceType type) => resTemp[(int)type];

    /// <summary>The level of a hero stat (<c>StatStruct.lvl</c>).</summary>
    public PersistentInt StatLvl(StatType stat) => statLvl[(int)stat];

    /// <summary>The speed level shared by every mill of a resource (<c>ResourseIncom.LvlStatPerSecond</c>).</summary>
    public PersistentInt MillSpeed(ResourceType type) => millSpeed[(int)type];

    /// <summary>The capacity level shared by every mill of a resource (<c>ResourseIncom.LvlStatCapacity</c>).</summary>
    public PersistentInt MillCapacity(ResourceType type) => millCapacity[(int)type];

    /// <summary>Whether a village building is built (<c>VillageTower.isBuild</c>).</summary>
    public PersistentBool VillageBuilt(TowerType tower) => villageBuilt[(int)tower];

    /// <summary>The zoom step the player left the view at in level <paramref name="level"/>, or in the village for 0.</summary>
    public PersistentInt ViewZoom(int level) => viewZoom[Math.Clamp(level, 0, viewZoom.Length - 1)];

    /// <summary>The village's and every level's zoom step, the village's first.</summary>
    public PersistentInt[] ViewZooms() => (PersistentInt[])viewZoom.Clone();

    /// <summary>Whether a hero type is freed (<c>Hero.isOpenHero</c> and <c>CageWithHero.isOpenHero</c>); none for the simple hero.</summary>
    public PersistentBool HeroOpen(HeroType hero) =>
        heroOpen[(int)hero] ?? throw new ArgumentException("The simple hero is never locked.", nameof(hero));
}
