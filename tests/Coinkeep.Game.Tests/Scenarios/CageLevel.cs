using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Village;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>Helpers for the booted game in a level that holds a cage.</summary>
internal static class CageLevel
{
    /// <summary>Boots the game, enters level <paramref name="number"/> and steps until its scene has started.</summary>
    public static GameFixture Enter(int number, Action<SaveCatalogue>? saved = null) => GameFixture.InLevel(number, saved);

    public static CageWithHero Cage(GameFixture f) => Assert.Single(f.Components<CageWithHero>());

    /// <summary>The hero's bow put away, so only the test decides who gets hurt.</summary>
    public static void BowDown(GameFixture f)
    {
        using (f.world.Enter()) f.game.player.playerAttack.enabled = false;
    }

    public static void Hurt(GameFixture f, Enemy guard, float damage)
    {
        using (f.world.Enter()) guard.GetDamage(damage);
    }

    /// <summary>Steps a frame at a time until <paramref name="done"/> holds; fails after <paramref name="seconds"/>.</summary>
    public static void StepUntil(GameFixture f, Func<bool> done, float seconds, string what)
    {
        int frames = (int)(seconds / GameFixture.Frame);
        for (int i = 0; i < frames && !done(); i++) f.Frames(1);
        Assert.True(done(), what);
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
