using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Combat;

/// <summary>One shooter's fixed set of projectiles: made once from a template, handed out and taken back first in, first out.</summary>
public sealed class PoolBullet : Behaviour
{
    public Prefab<Bullet> objExample = null!;
    public Transform targetForIsNotActive = null!;
    public int poolSize;
    private Queue<Bullet> objPool = null!;

    /// <summary>What a blast of one of these projectiles finds, one list for all of them (a blast is over within its frame).</summary>
    internal readonly List<Collider> blastHits = new();

    /// <summary>Projectiles waiting in the pool now.</summary>
    public int idleCount => objPool?.Count ?? 0;

    protected override void Awake()
    {
        world.physics.KeepRoomFor(blastHits, this);
        objPool = new Queue<Bullet>(Math.Max(poolSize, 0));
        for (int i = 0; i < poolSize; i++)
        {
            var bullet = objExample.Instantiate(transform);
            objPool.Enqueue(bullet);
            bullet.transform.position = targetForIsNotActive.position;
            bullet.pool = this;
            bullet.isIdle = true;
            bullet.gameObject.SetActive(false);
        }
    }

    /// <summary>The projectile that has waited longest, placed, shown and in flight; none when every projectile is already out.</summary>
    public Bullet? GetObjFromPool(Vector3 newPosition, Quaternion newRotation)
    {
        // The pool never grows: with every projectile in flight the shot is skipped.
        if (objPool == null || objPool.Count == 0) return null;
        var bullet = objPool.Dequeue();
        bullet.isIdle = false;
        // Detached so that it flies in world space and does not follow the shooter as it turns.
        bullet.transform.SetParent(null);
        bullet.OnActice();
        bullet.transform.SetPositionAndRotation(newPosition, newRotation);
        bullet.gameObject.SetActive(true);
        return bullet;
    }

    public void ReturnObjToPool(Bullet bullet)
    {
        // A projectile already waiting stays queued once; queuing it twice would hand one projectile to two shots.
        if (bullet.isIdle) return;
        bullet.isIdle = true;
        bullet.transform.SetParent(transform);
        bullet.transform.position = targetForIsNotActive.position;
        bullet.gameObject.SetActive(false);
        bullet.OffActice();
        objPool.Enqueue(bullet);
    }
}
