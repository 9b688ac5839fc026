using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>The base of every unit a projectile can hit: the hero, stationary enemies, thieves and the training dummy.</summary>
public class Human : Behaviour
{
    public bool isDeath;

    public virtual void Death() { }

    public virtual void GetDamage(float damage) { }
}
