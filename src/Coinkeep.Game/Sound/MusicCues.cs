using Coinkeep.Game.Events;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Sound;

/// <summary>
/// What the battle music follows: how many thieves are on the road now (sent and neither shot dead nor gone), and so how
/// full the music should play. It finds the level's spawner when a wave starts and forgets it when the level is left;
/// reading it allocates nothing.
/// </summary>
public sealed class MusicCues : IDisposable
{
    /// <summary>From this many thieves on the road on, the music plays in full.</summary>
    public const int CrowdedRoad = 8;

    private readonly World world;
    private readonly EventListener<WaveStarted> onWave;
    private readonly EventListener<LevelEntered> onLevel;
    private readonly EventListener<VillageEntered> onVillage;
    private SpawnerEnemy? spawner;

    public MusicCues(World world)
    {
        this.world = world;
        onWave = (in WaveStarted _) => spawner ??= world.FindFirstObjectOfType<SpawnerEnemy>();
        onLevel = (in LevelEntered _) => spawner = null;
        onVillage = (in VillageEntered _) => spawner = null;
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

    /// <summary>Calm while the road is empty (before and between waves), fighting while a few thieves are on it, full
    /// once it is crowded.</summary>
    public MusicIntensity intensity
    {
        get
        {
            int n = thievesOnRoad;
            return n == 0 ? MusicIntensity.Calm : n < CrowdedRoad ? MusicIntensity.Fight : MusicIntensity.Full;
        }
    }

    public void Dispose()
    {
        world.events.StopListening(onWave);
        world.events.StopListening(onLevel);
        world.events.StopListening(onVillage);
    }
}
