using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Economy;

/// <summary>The booted game with mills and paid spots put down by hand in an open field west of the village.</summary>
internal sealed class MillScene : IDisposable
{
    public static readonly Vector3 Field = new(-200f, 0f, 0f);
    /// <summary>In front of the stack: every pile is within the hero's reach from here.</summary>
    public static readonly Vector3 FrontOfStack = Field + new Vector3(0f, 0f, -4.5f);
    /// <summary>Within the panels' reach of the mill, but too far from the stack for piles to fly.</summary>
    public static readonly Vector3 BehindMill = Field + new Vector3(0f, 0f, 3.5f);
    public static readonly Vector3 Away = Field + new Vector3(0f, 0f, -60f);
    public readonly GameFixture f;
    private readonly Transform root;
    private int variables;

    public MillScene()
    {
        f = GameFixture.Start();
        f.Step(1.1f);
        using (f.world.Enter()) root = new GameObject(f.world, "TestField").transform;
        f.PlaceHero(Away);
        f.Frames(2);
    }

    public World world => f.world;

    public ResourseIncom Mill(ResourceType type, int speed, int capacity, bool village)
    {
        using var scope = world.Enter();
        int n = variables++;
        var speedLvl = world.store.Int($"test.mill{n}.speed", speed);
        var capacityLvl = world.store.Int($"test.mill{n}.capacity", capacity);
        world.BeginBuild();
        try { return MillBuilder.Build(root, type, Field, speedLvl, capacityLvl, village); }
        finally { world.EndBuild(); }
    }

    public TargetActionWithCost Spot(CostDictionary cost, float distance, bool isSwaper, Action? action = null)
    {
        using var scope = world.Enter();
        world.BeginBuild();
        try
        {
            var go = new GameObject(world, "PaidSpot", root);
            go.transform.position = Field;
            var spot = go.AddComponent<TargetActionWithCost>();
            spot.cost = cost;
            spot.distance = distance;
            spot.isSwaper = isSwaper;
            spot.simplePanel = PaidPanelBuilder.Build(go.transform, "Test", "BUY", new Vector3(0f, 3f, 0f));
            if (action != null) spot.action.AddPersistentListener(action);
            return spot;
        }
        finally { world.EndBuild(); }
    }

    public void Do(Action action)
    {
        using (world.Enter()) action();
    }

    public void Give(ResourceType type, float amount) => Do(() => f.game.player.PlusResourse(type, amount));

    /// <summary>Steps single frames until the frame counter is a multiple of <paramref name="n"/>.</summary>
    public void FramesToMultiple(int n)
    {
        do f.Frames(1); while (world.time.frameCount % n != 0);
    }

    public List<SimpleResourse> Piles(ResourseIncom mill) =>
        f.Components<SimpleResourse>().Where(p => p.callbackForIncome != null && p.gameObject.activeSelf
            && ReferenceEquals(p.callbackForIncome.Target, mill)).ToList();

    public void Dispose() => f.Dispose();
}
