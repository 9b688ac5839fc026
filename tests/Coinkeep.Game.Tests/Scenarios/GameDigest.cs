/*
 * Folds a running game's state into one 64-bit FNV-1a hash and returns it as hex text. Of walks
 * the fixture's components kind by kind, then the camera, the save file and the random source; the
 * Add overloads break each value down to bytes, and Byte mixes those into the shared hash. No
 * names, counts or separators go in, so the result depends on the order of the calls and of the
 * components found. Taking a digest also flushes the store and draws a random number, so runs
 * being compared must take theirs at the same moments.
 */
using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>
/// A fingerprint of a running game's state: where every unit, projectile and dropped resource is and how it stands
/// (health, sack, path, frost), the towers' aim, the spawner, the camera, the saved values and the next random
/// number. Two runs from the same seed and input must give the same fingerprint, bit for bit.
/// </summary>
internal sealed class GameDigest
{
    private ulong hash = 14695981039346656037UL;

    public static string Of(GameFixture f)
    {
        var d = new GameDigest();
        var world = f.world;
        using (world.Enter())
        {
            d.Add(world.time.frameCount);
            foreach (var unit in f.Components<Human>())
            {
                d.Add(unit.gameObject.activeInHierarchy);
                d.Add(unit.isDeath);
                d.Add(unit.transform.position);
                d.Add(unit.transform.rotation);
                // Humans of other kinds add just the four shared values above.
                switch (unit)
                {
                    case EnemyThief t:
                        d.Add(t.currentHealth); d.Add(t.sackCurrenSize); d.Add(t.pointIndex); d.Add(t.frozen); d.Add(t.currentSpeed);
                        break;
                    case Player p:
                        d.Add(p.health);
                        break;
                }
            }
            foreach (var b in f.Components<Bullet>())
            {
                d.Add(b.gameObject.activeInHierarchy);
                d.Add(b.transform.position);
                d.Add(b.transform.rotation);
                d.Add(b.damage);
            }
            foreach (var r in f.Components<SimpleResourse>())
            {
                d.Add(r.gameObject.activeInHierarchy);
                d.Add(r.transform.position);
                d.Add(r.isMove); d.Add(r.isActive); d.Add(r.valueResourse);
            }
            foreach (var tower in f.Components<GuardTower>())
            {
                d.Add(tower.gameObject.activeInHierarchy);
                d.Add(tower.archer.rotation);
                // A tower without a target adds a zero position, so each tower feeds in the same
                // number of bytes.
                d.Add(tower.currentEnemy?.transform.position ?? Vector3.Zero);
            }
            foreach (var s in f.Components<SpawnerEnemy>())
            {
                d.Add(s.timer); d.Add(s.currentEnemy); d.Add(s.currentNumberWave); d.Add(s.isComplete); d.Add(s.enemies.Count);
            }
            d.Add(world.mainCamera.position);
            d.Add(world.mainCamera.rotation);
            // Flushing first brings the file up to date with the values held in memory; if there
            // is still no file, nothing is added for it.
            world.store.Flush();
            foreach (var b in f.storage.Exists("save.json") ? f.storage.Read("save.json") : Array.Empty<byte>()) d.Byte(b);
            // The draw stands in for the generator's hidden state, and moves that generator on by
            // one.
            d.Add(world.random.Range(0, int.MaxValue));
        }
        return d.hash.ToString("x16");
    }

    private void Byte(byte b)
    {
        hash ^= b;
        // The product is meant to wrap at 64 bits; a checked context would throw here.
        hash *= 1099511628211UL;
    }

    private void Add(int v)
    {
        // Low byte first by shifting, whatever the machine's byte order: 258 goes in as 2, 1, 0,
        // 0.
        for (int i = 0; i < 4; i++) Byte((byte)(v >> (8 * i)));
    }

    private void Add(bool v) => Byte(v ? (byte)1 : (byte)0);

    /// <summary>
    /// Hashes the exact bits with no tolerance, so even 0 and -0 give different digests.
    /// </summary>
    private void Add(float v) => Add(BitConverter.SingleToInt32Bits(v));

    private void Add(Vector3 v)
    {
        Add(v.X); Add(v.Y); Add(v.Z);
    }

    private void Add(Quaternion q)
    {
        Add(q.X); Add(q.Y); Add(q.Z); Add(q.W);
    }
}
