using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Bench.Campaign;

/// <summary>
/// What the bot can see of a running level, found through components: the hero, the road and its thieves, the base,
/// the guard and mill spots, the sources, the cage guards and the loot lying about. It only reads.
/// </summary>
public sealed class LevelView
{
    public readonly GameSession game;
    public readonly int level;
    public readonly Scene scene;
    public readonly SpawnerEnemy spawner;
    public readonly Vector2 basePosition;
    public readonly Vector2 post;
    public readonly Vector2[] road;
    private readonly float[] roadDistance;
    public readonly float baseDistance;
    public readonly IReadOnlyList<GuardSpotView> spots;
    public readonly IReadOnlyList<MillSpotView> mills;
    public readonly IReadOnlyList<ResourseSource> sources;
    public readonly IReadOnlyList<Enemy> cageGuards;

    public LevelView(GameSession game, int level)
    {
        this.game = game;
        this.level = level;
        scene = game.world.scenes.GetSceneByBuildIndex(level) ?? throw new InvalidOperationException($"level {level} is not loaded");
        spawner = Single<SpawnerEnemy>();
        basePosition = Flat(Single<Baza>().transform.position);
        post = LevelFacts.DefencePost(level);

        road = new Vector2[spawner.way.Length];
        roadDistance = new float[road.Length];
        int baseIndex = 0;
        for (int i = 0; i < road.Length; i++)
        {
            road[i] = Flat(spawner.way[i].position);
            roadDistance[i] = i == 0 ? 0f : roadDistance[i - 1] + Vector2.Distance(road[i - 1], road[i]);
            if (Vector2.Distance(road[i], basePosition) < Vector2.Distance(road[baseIndex], basePosition)) baseIndex = i;
        }
        baseDistance = roadDistance[baseIndex];

        var builders = All<BuilderGuards>();
        var facts = LevelFacts.GuardSpots(level);
        var spotList = new List<GuardSpotView>();
        for (int i = 0; i < facts.Count; i++)
        {
            var match = builders.Find(b => Vector2.Distance(Flat(b.transform.position), facts[i]) < 0.05f)
                ?? throw new InvalidOperationException($"level {level}: no guard spot at {facts[i]}");
            spotList.Add(new GuardSpotView(i + 1, facts[i], match));
        }
        spots = spotList;
        mills = All<BuilderTower>().ConvertAll(b => new MillSpotView(b));
        sources = All<ResourseSource>();
        cageGuards = All<Enemy>();
    }

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    public Vector2 hero => Flat(game.player.moveController.transform.position);

    /// <summary>The hero's walking speed, units per second.</summary>
    public float heroSpeed => game.player.moveController.speed;

    public float wood => game.save.ResTemp(ResourceType.Wood).Value;

    public float coins => game.save.ResTemp(ResourceType.Coins).Value;

    public IReadOnlyList<EnemyThief> thieves => spawner.enemies;

    public static bool IsAlive(EnemyThief t) => !t.isDeath && t.gameObject.activeInHierarchy;

    /// <summary>How far along the road a thief has come.</summary>
    public float RoadDistance(EnemyThief t)
    {
        int i = Math.Clamp(t.pointIndex, 0, road.Length - 1);
        return roadDistance[i] - Vector2.Distance(Flat(t.transform.position), road[i]);
    }

    /// <summary>The point <paramref name="distance"/> along the road.</summary>
    public Vector2 RoadPoint(float distance)
    {
        for (int i = 1; i < road.Length; i++)
        {
            if (distance > roadDistance[i]) continue;
            float leg = roadDistance[i] - roadDistance[i - 1];
            float f = leg > 0f ? (distance - roadDistance[i - 1]) / leg : 0f;
            return Vector2.Lerp(road[i - 1], road[i], f);
        }
        return road[^1];
    }

    public float roadLength => roadDistance[^1];

    /// <summary>
    /// The most wood the level's trees give in <paramref name="seconds"/>: the four pieces of every tree standing at the
    /// start, then four more each time a tree has been cut down (one strike per 0.8 s clip) and grown back from nothing
    /// to full, as fast as that cycle allows. Loot and mills come on top.
    /// </summary>
    public float GroveWood(float seconds, float axeDamage)
    {
        float sum = 0f;
        foreach (var s in sources)
        {
            if (s.type != ResourceType.Wood || s.hpRegen <= 0f) continue;
            float strikes = MathF.Ceiling(s.hpMax / MathF.Max(1f, axeDamage));
            float pieces = 4f * s.valueForOneResourse;
            sum += pieces + pieces * seconds / (s.hpMax / s.hpRegen + strikes * 0.8f);
        }
        return sum;
    }

    /// <summary>Loot and mill piles lying on the ground, waiting for the hero to come close.</summary>
    public void WaitingDrops(List<SimpleResourse> into)
    {
        into.Clear();
        var objects = scene.objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.activeInHierarchy) continue;
            var drop = go.GetComponent<SimpleResourse>();
            if (drop != null && drop.isActive && !drop.isMove) into.Add(drop);
        }
    }

    private T Single<T>() where T : Component
    {
        var found = All<T>();
        if (found.Count != 1) throw new InvalidOperationException($"level {level}: {found.Count} {typeof(T).Name} found, one expected");
        return found[0];
    }

    private List<T> All<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var go in scene.objects)
            if (!go.isDestroyed) go.GetComponents(found);
        return found;
    }
}
