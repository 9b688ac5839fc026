using Coinkeep.Game.Hero;
using Coinkeep.Platform;

namespace Coinkeep.Game.Combat;

/// <summary>A stationary enemy's shooter: the release moment of its shooting animation sends one plain shot at the hero.</summary>
public sealed class EnemyAttack : Behaviour
{
    public PoolBullet poolBullet = null!;
    public Transform weapon = null!;
    public Human? currentTarget;
    public float damage;

    public void Shoot()
    {
        if (currentTarget == null) return;
        var bullet = poolBullet.GetObjFromPool(weapon.position, weapon.rotation);
        bullet?.StartMove(currentTarget, damage, false);
    }
}
