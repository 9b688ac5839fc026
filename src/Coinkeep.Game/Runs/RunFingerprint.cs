using System.Numerics;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>
/// A run's end state in one number: where the hero stands and how, the level's counts, every thief's place, health and
/// sack, and the towers standing with their levels. A run that was played otherwise, even to the same coins,
/// ends with another fingerprint.
/// </summary>
public static class RunFingerprint
{
    public static ulong Of(World world, Player player, LevelSession? session)
    {
        var h = new Fnv();
        var hero = player.moveController.transform;
        h.Add(hero.position);
        h.Add(hero.rotation);
        h.Add(player.health);
        if (session != null)
            foreach (var type in Enum.GetValues<ResourceType>()) h.Add(session.store.Count(type));
        foreach (var scene in world.scenes.loadedScenes)
        {
            foreach (var go in scene.objects)
            {
                if (go.isDestroyed) continue;
                if (go.GetComponent<EnemyThief>() is { } thief)
                {
                    h.Add(thief.transform.position);
                    h.Add(thief.currentHealth);
                    h.Add(thief.sackCurrenSize);
                    h.Add(thief.isDeath ? 1 : 0);
                }
                if (go.GetComponent<GuardTower>() is { } tower && go.activeInHierarchy)
                {
                    h.Add(tower.transform.position);
                    h.Add((int)tower.row.kind);
                    h.Add(tower.lvl);
                }
            }
        }
        return h.value;
    }

    private struct Fnv
    {
        public ulong value;

        public Fnv() => value = 14695981039346656037UL;

        public void Add(int v)
        {
            for (int i = 0; i < 4; i++)
            {
                value ^= (byte)(v >> (8 * i));
                value *= 1099511628211UL;
            }
        }

        public void Add(float v) => Add(BitConverter.SingleToInt32Bits(v));

        public void Add(Vector3 v)
        {
            Add(v.X);
            Add(v.Y);
            Add(v.Z);
        }

        public void Add(Quaternion q)
        {
            Add(q.X);
            Add(q.Y);
            Add(q.Z);
            Add(q.W);
        }
    }
}
