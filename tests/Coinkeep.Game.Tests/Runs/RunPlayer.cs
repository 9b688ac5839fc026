using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Runs;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Runs;

/// <summary>
/// Plays a level of the booted game through its input alone, as a player at the keys would: walks the hero with the
/// movement axis, taps the skip button, stands still to shoot. Every step's hero and camera position from the run's start is kept.
/// </summary>
internal sealed class RunPlayer
{
    public readonly GameFixture f;
    public readonly List<Vector3> heroPath = new();
    /// <summary>Where the camera stood after each step of the run, as <see cref="heroPath"/>.</summary>
    public readonly List<Vector3> cameraPath = new();
    private LevelRun? tracked;
    /// <summary>Called after every step.</summary>
    public Action? afterStep;
    private bool walking;

    public RunPlayer(GameFixture f) => this.f = f;

    public LevelRuns runs => f.game.runs;

    /// <summary>A player past the first tutorial whose hero is strong enough to hold a level at its defence post alone.</summary>
    public static GameFixture StrongHero(int openLevel = 3, IStorage? storage = null) => GameFixture.Start(save =>
    {
        save.tutorComplete.Value = true;
        save.maxCompletedLvl.Value = openLevel;
        save.StatLvl(StatType.Damage).Value = 60;
        save.StatLvl(StatType.SpeedAttack).Value = 30;
        save.StatLvl(StatType.Health).Value = 30;
    }, storage: storage);

    /// <summary>One step; the hero's position after it is kept while a run is played (a new run starts a new path).</summary>
    public void Frame()
    {
        f.Frames(1);
        var run = runs.current;
        if (run != tracked)
        {
            tracked = run;
            heroPath.Clear();
            cameraPath.Clear();
        }
        if (run != null && run.tape.frameCount > heroPath.Count)
        {
            heroPath.Add(f.HeroPosition);
            cameraPath.Add(f.world.mainCamera.position);
        }
        afterStep?.Invoke();
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Holds the movement axis toward <paramref name="xz"/> until the hero is within <paramref name="within"/> of it.</summary>
    public void WalkTo(Vector2 xz, float within = 0.6f, float seconds = 30f)
    {
        for (int i = 0; i < seconds / GameFixture.Frame; i++)
        {
            var to = xz - new Vector2(f.HeroPosition.X, f.HeroPosition.Z);
            if (to.Length() < within) break;
            Walk(Vector2.Normalize(to));
            Frame();
        }
        Stand();
        Frame();
    }

    public void Walk(Vector2 direction)
    {
        f.input.moveAxis = direction;
        f.input.pointerHeld = true;
        walking = true;
    }

    public void Stand()
    {
        f.input.moveAxis = Vector2.Zero;
        if (walking) f.input.pointerHeld = false;
        walking = false;
    }

    /// <summary>Presses and releases the pointer over <paramref name="button"/>'s centre, a frame each.</summary>
    public void Tap(Button button)
    {
        Stand();
        Vector2 at;
        using (f.world.Enter())
        {
            f.world.ui.UpdateLayout();
            at = button.rectTransform.GetScreenRect().center;
        }
        f.input.PressPointer(at);
        Frame();
        f.input.ReleasePointer();
        Frame();
    }

    /// <summary>Presses and releases <paramref name="key"/>, a frame each.</summary>
    public void Press(Key key)
    {
        f.input.HoldKey(key);
        Frame();
        f.input.ReleaseKey(key);
        Frame();
    }

    public SpawnerEnemy Spawner => Assert.Single(f.Components<SpawnerEnemy>());

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="seconds"/>.</summary>
    public void Until(Func<bool> done, float seconds, string what)
    {
        for (int i = 0; i < seconds / GameFixture.Frame && !done(); i++) Frame();
        Assert.True(done(), what);
    }

    private float Wood => f.game.player.resourseContainer.GetCountResourse(ResourceType.Wood);

    /// <summary>Chops the trees at <paramref name="trees"/> in turn until the level holds <paramref name="wood"/> wood.</summary>
    public void GatherWood(float wood, params Vector2[] trees)
    {
        foreach (var tree in trees)
        {
            if (Wood >= wood) return;
            WalkTo(tree, within: 1.4f);
            for (int i = 0; i < 20f / GameFixture.Frame && Wood < wood; i++) Frame();
        }
        Assert.True(Wood >= wood, $"only {Wood} wood gathered");
    }

    /// <summary>Walks to a level's mill spot and taps the build button of its panel, which stands in the world beside the hero.</summary>
    public void BuildMill(Vector2 spot)
    {
        WalkTo(spot, within: 1f);
        var builder = f.Components<Coinkeep.Game.Economy.BuilderTower>().Single(b => Vector2.Distance(new Vector2(b.transform.position.X, b.transform.position.Z), spot) < 0.1f);
        Until(() => builder.panelShown, 5f, "the mill's panel did not show");
        Frames(10);
        Tap(builder.panel.buildBtn);
        Until(() => builder.tower.activeSelf, 2f, "the mill was not built");
    }

    /// <summary>Walks onto a guard spot and taps the build panel's archer tower.</summary>
    public void BuildTower(Vector2 spot)
    {
        WalkTo(spot, within: 0.5f);
        Until(() => f.game.gameUI.panelBuildGuards.enabled, 2f, "the build panel did not open");
        Tap(f.game.buildPanel.panelSimpleGuard.btnBuild);
    }

    /// <summary>Stands far from the road, tapping skip as soon as it is free, until the level is lost.</summary>
    public void LoseTheLevel(Vector2 farAway, float seconds = 400f)
    {
        WalkTo(farAway);
        var ui = f.game.gameUI;
        for (int i = 0; i < seconds / GameFixture.Frame && runs.current?.outcome == null; i++)
        {
            if (ui.btnSkipWave.gameObject.activeInHierarchy && !ui.blockPanel.gameObject.activeSelf && !Spawner.lastWaveStarted)
                Tap(ui.btnSkipWave);
            else Frame();
        }
        Assert.Equal(RunEnd.Lost, runs.current?.outcome?.end);
    }

    /// <summary>Waits at the defence post, tapping skip as soon as it is free, until the level ends.</summary>
    public void HoldTheLevel(LevelDesign design, float seconds = 400f)
    {
        WalkTo(design.defencePost);
        var ui = f.game.gameUI;
        for (int i = 0; i < seconds / GameFixture.Frame && runs.current?.outcome == null; i++)
        {
            if (ui.btnSkipWave.gameObject.activeInHierarchy && !ui.blockPanel.gameObject.activeSelf && !Spawner.lastWaveStarted && f.game.gameStateManager.CheckStateIsGame())
                Tap(ui.btnSkipWave);
            else Frame();
        }
    }
}
