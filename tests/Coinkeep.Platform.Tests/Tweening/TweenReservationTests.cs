using System.Numerics;

namespace Coinkeep.Platform.Tests.Tweening;

/// <summary>Room reserved for an object's tweens is there when they start, and goes back with the object.</summary>
public class TweenReservationTests
{
    [Fact]
    public void ReservedRoom_LastsAsLongAsItsOwner_AndGoesBackWithIt()
    {
        using var world = new World(new WorldOptions());
        var staying = new GameObject(world, "base");
        world.tweens.Reserve(staying, 3);
        int baseline = world.tweens.pooledCount;
        var held = new List<int>();

        for (int round = 0; round < 5; round++)
        {
            // A wave of thieves, each with room for what its death runs, then the level unloaded.
            var thieves = Enumerable.Range(0, 40).Select(i => new GameObject(world, "thief " + i)).ToList();
            foreach (var t in thieves) world.tweens.Reserve(t, 8);
            Assert.True(world.tweens.pooledCount >= baseline + 40 * 8);
            foreach (var t in thieves.Take(20)) world.tweens.Move(t.transform, Vector3.One, 0.5f);
            world.Step(0.1f);
            foreach (var t in thieves) t.Destroy();
            world.Step(1f);

            held.Add(world.tweens.pooledCount + world.tweens.activeCount);
        }

        // The tweens that ran stay pooled for the next ones, and what stays keeps its room; the destroyed objects' room is gone.
        Assert.All(held, h => Assert.Equal(held[0], h));
        Assert.InRange(held[0], baseline, baseline + 20);

    }
}
