using Coinkeep.Game.Events;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Sound;

/// <summary>
/// What the battle music follows: how many thieves are on the road now (sent and neither shot dead nor gone), and so how
/// full the music should play. The music holds an intensity for a few seconds after the road last called for it, so that
/// a thief shot dead before the next comes out does not drop it to calm and back. It finds the level's spawner when a
/// wave starts and forgets it when the level is left; following it allocates nothing.
/// </summary>
public sealed class MusicCues : IDisposable
{
    /// <summary>From this many thieves on the road on, the music plays in full.</summary>
    public const int CrowdedRoad = 8;
    /// <summary>Seconds of game time an intensity is held after the road last called for it.</summary>
    public const float HoldSeconds = 4f;

    private readonly World world;
    private readonly EventListener<WaveStarted> onWave;
    private readonly EventListener<LevelEntered> onLevel;
    private readonly EventListener<VillageEntered> onVillage;
    private SpawnerEnemy? spawner;
    private double lastOnRoad = double.NegativeInfinity;
    private double lastCrowded = double.NegativeInfinity;

    public MusicCues(World world)
    {
        this.world = world;
        onWave = (in WaveStarted _) => spawner ??= world.FindFirstObjectOfType<SpawnerEnemy>();
        onLevel = (in LevelEntered _) => Forget();
        onVillage = (in VillageEntered _) => Forget();
        world.events.Listen(onWave);
        world.events.Listen(onLevel);
        world.events.Listen(onVillage);
    }

    /// <summary>Thieves sent and still on their way: neither shot dead nor gone with their sacks.</summary>
    public int thievesOnRoad
    {
        get
        {
            if (spawner == null || spawner.gameObject.isDestroyed) return 0;
            var thieves = spawner.enemies;
            int n = 0;
            for (int i = 0; i < thieves.Count; i++) if (!thieves[i].isDeath) n++;
            return n;
        }
    }

    /// <summary>Looks at the road (once a frame): calm while it is empty (before and between waves), fighting while a
    /// few thieves are on it, full once it is crowded, each held for <see cref="HoldSeconds"/> after the road last
    /// called for it.</summary>
    public MusicIntensity Follow()
    {
        int n = thievesOnRoad;
        double now = world.time.timeAsDouble;
        if (n > 0) lastOnRoad = now;
        if (n >= CrowdedRoad) lastCrowded = now;
        return now - lastCrowded < HoldSeconds ? MusicIntensity.Full
            : now - lastOnRoad < HoldSeconds ? MusicIntensity.Fight : MusicIntensity.Calm;
    }

    private void Forget()
    {
        spawner = null;
        lastOnRoad = lastCrowded = double.NegativeInfinity;
    }

    public void Dispose()
    {
        world.events.StopListening(onWave);
        world.events.StopListening(onLevel);
        world.events.StopListening(onVillage);
    }
}
