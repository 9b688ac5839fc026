using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Guards;

/// <summary>A unit a tower can shoot: it counts the projectiles that reach it.</summary>
public sealed class Target : Human
{
    public int hits;

    public override void HitArrow(Bullet arrow) => hits++;
}

/// <summary>The booted game with towers and targets put down by hand in an open field west of the village.</summary>
internal sealed class TowerScene : IDisposable
{
    public static readonly Vector3 Field = new(-200f, 0f, 0f);
    public readonly GameFixture f;
    private readonly Transform root;

    public TowerScene()
    {
        f = GameFixture.Start();
        f.Step(1.1f);
        using (f.world.Enter()) root = new GameObject(f.world, "TestField").transform;
        // Far from the field, so no panel shows unless a test brings the hero over.
        f.PlaceHero(Field + new Vector3(0f, 0f, -60f));
        f.Frames(2);
    }

    public World world => f.world;

    public GuardTower Tower(TowerKind kind, Vector3 offset = default, bool isVillage = false)
    {
        using var scope = world.Enter();
        world.BeginBuild();
        try { return TowerBuilder.Build(root, kind, Field + offset, hidden: false, isVillage: isVillage); }
        finally { world.EndBuild(); }
    }

    public Target Unit(Vector3 offset, string tag = "EnemyTheif")
    {
        using var scope = world.Enter();
        world.BeginBuild();
        try
        {
            var go = new GameObject(world, "Target", root) { tag = tag };
            go.transform.position = Field + offset;
            go.AddComponent<SphereCollider>().radius = 0.4f;
            return go.AddComponent<Target>();
        }
        finally { world.EndBuild(); }
    }

    public void Do(Action action)
    {
        using (world.Enter()) action();
    }

    /// <summary>Steps single frames until the frame counter is a multiple of <paramref name="n"/> plus <paramref name="plus"/>.</summary>
    public void FramesToMultiple(int n, int plus = 0)
    {
        do f.Frames(1); while ((world.time.frameCount - plus) % n != 0);
    }

    public void GiveWood(float amount) => Do(() => f.game.player.PlusResourse(ResourceType.Wood, amount));

    public void Dispose() => f.Dispose();
}
