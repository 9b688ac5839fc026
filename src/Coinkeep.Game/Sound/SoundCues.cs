using System.Numerics;
using Coinkeep.Game.Events;
using Coinkeep.Platform;

namespace Coinkeep.Game.Sound;

/// <summary>
/// What the game sounds like: hears the game's events and raises, as a <see cref="SoundEvent"/>, the sound each one
/// makes, stamped with the frame and its place in a quick streak of the same sound. The desktop plays them, tests
/// read them. Hearing and raising allocate nothing.
/// </summary>
public sealed class SoundCues
{
    /// <summary>A sound of the same kind within this many seconds of game time continues the streak.</summary>
    public const float StreakWindowSeconds = 1f;
    /// <summary>The base's alert sounds at most once in this many seconds of game time, however often it is raised.</summary>
    public const float AlertRepeatSeconds = 4f;

    private static readonly int KindCount = Enum.GetValues<SoundKind>().Length;
    private readonly World world;
    private readonly double[] lastTime = new double[KindCount];
    private readonly int[] streak = new int[KindCount];

    public SoundCues(World world)
    {
        this.world = world;
        Array.Fill(lastTime, double.NegativeInfinity);
        var events = world.events;
        events.Listen<ButtonClicked>(On);
        events.Listen<ButtonRefused>(On);
        events.Listen<HeroShot>(On);
        events.Listen<ShotLanded>(On);
        events.Listen<ThiefHit>(On);
        events.Listen<ThiefStopped>(On);
        events.Listen<CoinsStolen>(On);
        events.Listen<ResourceGathered>(On);
        events.Listen<SourceStruck>(On);
        events.Listen<SourceCut>(On);
        events.Listen<PurchaseMade>(On);
        events.Listen<PurchaseRefused>(On);
        events.Listen<WaveStarted>(On);
        events.Listen<LevelCleared>(On);
        events.Listen<LevelLost>(On);
        events.Listen<ZoneOpened>(On);
        events.Listen<CageOpened>(On);
        events.Listen<BaseRobbedOutOfSight>(On);
        events.Listen<FocusMoved>(On);
        events.Listen<ViewZoomed>(On);
    }

    private void On(in ButtonClicked e) => Play(SoundKind.UiClick);

    // A tap on a button that cannot be pressed now: in this game, a price that cannot be paid.
    private void On(in ButtonRefused e) => Play(SoundKind.PurchaseRefused);

    private void On(in HeroShot e) => Play(SoundKind.HeroShot, e.at);

    private void On(in ShotLanded e) => Play(e.isCrit ? SoundKind.CriticalHit : SoundKind.ArrowHit, e.at);

    private void On(in ThiefHit e) => Play(SoundKind.ThiefHit, e.at);

    private void On(in ThiefStopped e) => Play(SoundKind.ThiefDown, e.at);

    private void On(in CoinsStolen e) => Play(SoundKind.CoinsStolen, e.at);

    // A mill's pile is a bigger haul than a piece from a source or a thief, and sounds like one.
    private void On(in ResourceGathered e) => Play(e.fromMill ? SoundKind.DropCollected
        : e.type == Rules.ResourceType.Coins ? SoundKind.CoinPickup : SoundKind.LootPickup, e.at);

    private void On(in SourceStruck e) => Play(e.type switch
    {
        Rules.ResourceType.Wood => SoundKind.WoodChop,
        Rules.ResourceType.Stone => SoundKind.StoneHit,
        _ => SoundKind.CoinRockHit,
    }, e.at);

    private void On(in SourceCut e) => Play(SoundKind.SourceCut, e.at);

    private void On(in PurchaseMade e) => Play(e.kind switch
    {
        PurchaseKind.Building => SoundKind.Build,
        PurchaseKind.Upgrade => SoundKind.Upgrade,
        _ => SoundKind.SpotOpened,
    }, e.at, e.hasPlace);

    private void On(in PurchaseRefused e) => Play(SoundKind.PurchaseRefused, e.at, e.hasPlace);

    private void On(in WaveStarted e) => Play(e.hasBoss ? SoundKind.BossWave : SoundKind.WaveAlarm, e.at);

    private void On(in LevelCleared e) => Play(SoundKind.LevelWon);

    private void On(in LevelLost e) => Play(SoundKind.LevelLost);

    private void On(in ZoneOpened e) => Play(SoundKind.ZoneGate, e.at);

    private void On(in CageOpened e) => Play(SoundKind.CageOpened, e.at);

    // Raised again while the thieves go on taking, the alert rings once, then again only after a pause.
    private void On(in BaseRobbedOutOfSight e)
    {
        if (world.time.timeAsDouble - lastTime[(int)SoundKind.BaseAlert] < AlertRepeatSeconds) return;
        Play(SoundKind.BaseAlert, e.at);
    }

    private void On(in FocusMoved e) => Play(SoundKind.FocusMove);

    private void On(in ViewZoomed e) => Play(e.outward ? SoundKind.ZoomOut : SoundKind.ZoomIn);

    /// <summary>A sound that belongs to no place: heard centred and at full volume.</summary>
    private void Play(SoundKind kind) => Play(kind, Vector3.Zero, false);

    /// <summary>A sound at a place in the world: quieter and to one side the farther it is from the hero.</summary>
    private void Play(SoundKind kind, Vector3 at) => Play(kind, at, true);

    private void Play(SoundKind kind, Vector3 position, bool hasPosition)
    {
        int k = (int)kind;
        double now = world.time.timeAsDouble;
        streak[k] = now - lastTime[k] <= StreakWindowSeconds ? streak[k] + 1 : 0;
        lastTime[k] = now;
        world.events.Raise(new SoundEvent(kind, position, hasPosition, streak[k], world.time.frameCount));
    }
}
