using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Runs;
using Coinkeep.Game.Settings;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Runs;

/// <summary>A run of a level, recorded from its first step, plays the same again in a fresh game, however the level was come to.</summary>
public sealed class LevelRunTests
{
    private static readonly LevelDesign Level2 = GameContent.Shipped.Level(2);

    /// <summary>Ways of coming into the level that leave the hero, the pointer, the camera and the clock in different states.</summary>
    public enum Arrival { WalkingWithTheKeys, DraggingTheStick, BackFromAnotherLevel, PausedWhileLoading, ZoomedOutOnKeysOfTheirOwn }

    [Theory]
    [InlineData(Arrival.WalkingWithTheKeys)]
    [InlineData(Arrival.DraggingTheStick)]
    [InlineData(Arrival.BackFromAnotherLevel)]
    [InlineData(Arrival.PausedWhileLoading)]
    [InlineData(Arrival.ZoomedOutOnKeysOfTheirOwn)]
    public void AWonRun_PlayedAgainInAFreshGame_TakesTheSamePathStepByStep_AndEndsTheSame(Arrival arrival)
    {
        using var f = RunPlayer.StrongHero();
        var p = new RunPlayer(f);
        Arrive(p, arrival);
        p.HoldTheLevel(Level2);
        var run = p.runs.current!;
        Assert.Equal(RunEnd.Won, run.outcome?.end);
        Assert.Equal(p.heroPath.Count, run.tape.frameCount);

        var again = new List<Vector3>();
        var cameraAgain = new List<Vector3>();
        var replay = RunReplayer.Replay(run, GameContent.Shipped, game =>
        {
            again.Add(game.player.moveController.transform.position);
            cameraAgain.Add(game.world.mainCamera.position);
        });
        int differs = p.heroPath.Zip(again).TakeWhile(pair => pair.First == pair.Second).Count();
        Assert.True(differs == p.heroPath.Count && again.Count == p.heroPath.Count,
            $"the paths part at step {differs + 1} of {p.heroPath.Count} ({again.Count} played again); {replay.problem}");
        // The camera too, since a tap on a panel standing in the world lands where the camera shows it.
        int cameraDiffers = p.cameraPath.Zip(cameraAgain).TakeWhile(pair => pair.First == pair.Second).Count();
        Assert.True(cameraDiffers == p.cameraPath.Count, $"the cameras part at step {cameraDiffers + 1} of {p.cameraPath.Count}");
        Assert.Null(replay.problem);
        Assert.Equal(run.outcome, replay.outcome);
    }

    /// <summary>Plays the village and the way into level 2 as <paramref name="arrival"/> says, up to the run's first steps.</summary>
    private static void Arrive(RunPlayer p, Arrival arrival)
    {
        var f = p.f;
        f.Step(1.1f);
        switch (arrival)
        {
            case Arrival.WalkingWithTheKeys:
                p.Walk(new Vector2(1f, 0.3f));
                p.Frames(90);
                f.game.EnterLevel(2);
                break;
            case Arrival.DraggingTheStick:
                f.DragJoystick(-0.8f, 0.6f);
                p.Frames(60);
                f.game.EnterLevel(2);
                p.Frames(30);
                break;
            case Arrival.BackFromAnotherLevel:
                f.game.EnterLevel(3);
                p.Until(() => p.runs.current != null, 10f, "level 3 did not start");
                p.Walk(new Vector2(0f, 1f));
                p.Until(() => f.Components<Coinkeep.Game.Thieves.SpawnerEnemy>().Any(s => s.enemies.Count > 0), 60f, "level 3's first thief did not come");
                p.Tap(f.game.gameUI.btnHome);
                p.Frames(55);
                p.Tap(f.game.villageUI.btnSelect);
                p.Tap(f.LevelButton(2).btnLevel);
                break;
            case Arrival.PausedWhileLoading:
                f.game.EnterLevel(2);
                p.Frames(40);
                f.input.HoldKey(Key.Escape);
                p.Frame();
                f.input.ReleaseKey(Key.Escape);
                p.Frames(30);
                f.input.HoldKey(Key.Escape);
                p.Frame();
                f.input.ReleaseKey(Key.Escape);
                break;
            case Arrival.ZoomedOutOnKeysOfTheirOwn:
                // Zoom keys the player chose (the fresh game has the defaults), the village drawn back one step, and
                // level 2 kept two steps back from an earlier visit.
                var keys = f.game.settings.current.keys;
                keys.Set(GameAction.ZoomOut, 0, Key.K);
                keys.Set(GameAction.ZoomIn, 0, Key.J);
                using (f.world.Enter()) f.game.save.ViewZoom(2).Value = 2;
                p.Press(Key.K);
                p.Frames(30);
                f.game.EnterLevel(2);
                break;
        }
        p.Until(() => p.runs.current is { outcome: null, start.level: 2 }, 10f, "the run did not start");
        p.Frames(20);
        if (arrival == Arrival.ZoomedOutOnKeysOfTheirOwn)
        {
            p.Press(Key.K);
            p.Frames(20);
            p.Press(Key.J);
            p.Press(Key.J);
        }
        p.Stand();
    }

}
