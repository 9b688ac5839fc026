using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Content;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>
/// Whole stretches of play in which every frame that makes no object allocates nothing: the heaviest battle with a
/// tower of each kind shooting, thieves stealing, dying, sinking and escaping, and a walk through the village with
/// the dummy shot at, its loot gathered and the stations' cards shown and hidden.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class SteadyFrameTests
{
    /// <summary>Steps <paramref name="frames"/> frames and adds up what the frames that made no object allocated (frames in
    /// which a garbage collection ran are left out).</summary>
    internal static (long bytes, int steadyFrames) SteadyBytes(GameFixture f, int frames, Action<int>? beforeFrame = null)
    {
        long bytes = 0;
        int steady = 0;
        for (int i = 0; i < frames; i++)
        {
            beforeFrame?.Invoke(i);
            int objects = ObjectCount(f.world);
            int collections = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            f.Frames(1);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (ObjectCount(f.world) != objects) continue;
            // A collection started by another thread (the save writer) shifts this thread's count by a few bytes.
            if (GC.CollectionCount(0) != collections) continue;
            steady++;
            bytes += allocated;
        }
        return (bytes, steady);
    }

    private static int ObjectCount(World world)
    {
        int n = world.defaultScene.objects.Count;
        var scenes = world.scenes.loadedScenes;
        for (int i = 0; i < scenes.Count; i++) n += scenes[i].objects.Count;
        return n;
    }

    [Fact]
    public void TheLastLevelsBattle_AllocatesNothingInAnyFrameThatMakesNoObject()
    {
        const int level = 15;
        using var f = GameFixture.InLevel(level, save => save.tutorComplete.Value = true);
        var spawner = Assert.Single(f.Components<SpawnerEnemy>());
        using (f.world.Enter())
        {
            var spots = f.Components<BuilderGuards>();
            for (int i = 0; i < spots.Count; i++)
                spots[i].StateIsBuild(new[] { spots[i].simpleGuard, spots[i].frostGuard, spots[i].splashGuard, spots[i].superGuard }[i % 4]);
            spawner.SkipCurrentWave();
        }
        f.PlaceHero(GameFixture.Ground(GameContent.Shipped.Level(level).defencePost));
        // The first thieves reach the base and meet the towers.
        f.Step(60f);

        var (bytes, steady) = SteadyBytes(f, frames: 3000);
        Assert.True(bytes == 0, $"{bytes} bytes in {steady} frames that made no object");
        var thieves = spawner.enemies;
        Assert.True(thieves.Count > 30, "the wave was not sent");
        Assert.Contains(thieves, t => t.sackCurrenSize > 0f);
        Assert.Contains(thieves, t => t.putAway);
        f.AssertNoFailures();
    }

    [Fact]
    public void AWalkThroughTheVillage_AllocatesNothingInAnyFrameThatMakesNoObject()
    {
        using var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.zone_1.Value = true;
            save.VillageBuilt(TowerType.Dummy).Value = true;
            save.VillageBuilt(TowerType.ArcherAcademy).Value = true;
            save.ResCount(ResourceType.Coins).Value = 500f;
        });
        f.Step(1.1f);
        // Shooting the dummy until it has dropped and the hero has taken its loot.
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.buildings[TowerType.Dummy].at) + new Vector3(0f, 0f, 5f));
        f.Step(20f);
        Assert.True(f.game.save.dummyFirstDrop.Value);

        var stick = new Vector2(f.width * 0.5f, f.height * 0.7f);
        float radius = JoystickBuilder.BackgroundRadius * MathF.Min(f.width / 1920f, f.height / 1080f);
        // Back and forth between the academy's station and the square, its cards fading in and out; the first round
        // fills the pools (a card being shown fades afresh every frame until it is in) as a player's first walk does.
        void Walk(int i)
        {
            if (i == 0) f.PlaceHero(new Vector3(-12f, 0f, -1f));
            int leg = i / 150;
            if (i % 150 == 0) f.input.PressPointer(stick);
            else if (i % 150 < 90) f.input.MovePointer(stick + radius * new Vector2(leg % 2 == 0 ? 0.2f : -0.2f, leg % 2 == 0 ? -0.6f : 0.6f));
            else if (i % 150 == 90) f.input.ReleasePointer();
        }
        SteadyBytes(f, frames: 1500, beforeFrame: Walk);
        var (bytes, steady) = SteadyBytes(f, frames: 1500, beforeFrame: Walk);
        Assert.True(bytes == 0, $"{bytes} bytes in {steady} frames that made no object");
        f.AssertNoFailures();
    }

    [Fact]
    public void MenusWorkedWithTheKeys_AllocateNothing_TheFocusMovedRepeatedAndRingShown()
    {
        using var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.maxCompletedLvl.Value = 15;
        });
        f.Step(1.1f);
        f.game.ShowLevelList();
        f.Frames(2);
        // Held, the arrow moves the focus through the list and repeats; the stick leans the other way between.
        var (bytes, steady) = SteadyBytes(f, 240, i =>
        {
            if (i % 60 == 0) f.input.HoldKey(i % 120 == 0 ? Key.Right : Key.Down);
            if (i % 60 == 40) { f.input.ReleaseKey(Key.Right); f.input.ReleaseKey(Key.Down); }
            f.input.moveAxis = i % 60 is > 45 and < 55 ? new Vector2(-1f, 0f) : Vector2.Zero;
        });
        Assert.True(steady > 200, $"only {steady} steady frames");
        Assert.True(bytes == 0, $"{bytes} bytes in {steady} frames that made no object");
        Assert.NotSame(f.game.levelsView.NewestOpenButton(), f.world.ui.focus.focused);
    }
}
