using Coinkeep.Game.Hero;
using Coinkeep.Platform;

namespace Coinkeep.Game.Combat;

/// <summary>A guard tower's shooter: the release moment of its shooting animation sends one projectile of the tower's kind at its target.</summary>
public sealed class GuardAttack : Behaviour
{
    public PoolBullet poolBullet = null!;
    public Transform weapon = null!;
    public Human? currentTarget;
    public float damage;
    public float powerFrost;
    public float timeFrost;
    public float radiusSplash;

    public void Shoot() => Take()?.StartMove(currentTarget!, damage, false);

    public void FrostShoot() => Take()?.StartFrostMove(currentTarget!, damage, powerFrost, timeFrost);

    public void SplashShoot() => Take()?.StartSplashMove(currentTarget!, damage, radiusSplash);

    public void SuperShoot() => Take()?.StarSuperMove(currentTarget!, damage);

    public void UpdateTarget(Human newTarget) => currentTarget = newTarget;

    // A guard that never had a target has nothing to shoot at; an old target is still shot at, and the
    // projectile's own check sends it back if that target is dead.
    private Bullet? Take() => currentTarget == null ? null : poolBullet.GetObjFromPool(weapon.position, weapon.rotation);
}
