using Coinkeep.Platform;

namespace Coinkeep.Game.Combat;

/// <summary>The base of every unit a projectile can hit: the hero, stationary enemies, thieves and the training dummy.</summary>
public class Human : Behaviour
{
    public bool isDeath;

    /// <summary>A projectile has arrived at this unit; each kind of unit decides what the hit does and hands the projectile back.</summary>
    public virtual void HitArrow(Bullet arrow) { }

    public virtual void Death() { }

    public virtual void GetDamage(float damage) { }
}
