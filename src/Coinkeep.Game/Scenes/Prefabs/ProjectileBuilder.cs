/*
 * Defines the projectile prefabs, each pairing a name with a lambda that fills in the GameObject
 * it is handed. The lambdas go through Arrow or Finish, which put the look on the object's
 * transform and then call Bullet to attach the component and set its speeds. PoolBuilder hands
 * these shared templates to the shooters' pools.
 */
using Coinkeep.Game.Combat;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>Templates of every projectile of the game, each with its look, flight speed and turn rate.</summary>
public static class ProjectileBuilder
{
    /// <summary>
    /// The numbers are speedFly, then speedRotation; both are floats, so swapping them still
    /// compiles.
    /// </summary>
    public static readonly Prefab<Bullet> HeroArrow = new("HeroArrow", go => Arrow(go, 22f, 25f, ProjectileLooks.Shaft, ProjectileLooks.Feather));
    public static readonly Prefab<Bullet> GuardArrow = new("GuardArrow", go => Arrow(go, 20f, 20f, ProjectileLooks.Shaft, ProjectileLooks.GuardFeather));
    public static readonly Prefab<Bullet> FrostArrow = new("FrostArrow", go => Arrow(go, 18f, 20f, ProjectileLooks.Ice, ProjectileLooks.IceLight));
    public static readonly Prefab<Bullet> SplashShell = new("SplashShell", go => Finish(go, ProjectileLooks.Shell, 14f, 12f));
    public static readonly Prefab<Bullet> SuperBolt = new("SuperBolt", go => Finish(go, ProjectileLooks.Bolt, 40f, 30f));
    public static readonly Prefab<Bullet> EnemyShot = new("EnemyShot", go => Finish(go, ProjectileLooks.Orb, 11f, 15f));

    private static Bullet Arrow(GameObject go, float speedFly, float speedRotation, Color shaft, Color fletching)
    {
        ProjectileLooks.Arrow(go.transform, shaft, fletching);
        return Bullet(go, speedFly, speedRotation);
    }

    /// <summary>
    /// Takes the look as a delegate for models that need only a transform; Arrow is separate
    /// because its look also takes two colours.
    /// </summary>
    private static Bullet Finish(GameObject go, Action<Transform> look, float speedFly, float speedRotation)
    {
        look(go.transform);
        return Bullet(go, speedFly, speedRotation);
    }

    private static Bullet Bullet(GameObject go, float speedFly, float speedRotation)
    {
        var bullet = go.AddComponent<Bullet>();
        bullet.speedFly = speedFly;
        bullet.speedRotation = speedRotation;
        return bullet;
    }
}
