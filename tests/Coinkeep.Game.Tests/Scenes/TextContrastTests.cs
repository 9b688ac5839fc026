using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;
using static Coinkeep.Game.Tests.Comforts.ComfortScene;

namespace Coinkeep.Game.Tests.Scenes;

/// <summary>
/// Every text of every screen and panel reads at 4.5:1 or more against what is drawn behind it, at each moment a
/// player meets it: the village's cards bought or short of their price, the screens over the village, a level's HUD,
/// build and upgrade cards, the battle's numbers, and the ends of a level.
/// </summary>
public sealed class TextContrastTests
{
    private static readonly LevelDesign Level1 = GameContent.Shipped.Level(1);
    private static readonly LevelDesign Level2 = GameContent.Shipped.Level(2);

    [Theory]
    [InlineData(TourStop.FirstSteps)]
    [InlineData(TourStop.StationsPaidAndShort)]
    [InlineData(TourStop.BuildingSiteShort)]
    [InlineData(TourStop.MillCards)]
    [InlineData(TourStop.LevelList)]
    [InlineData(TourStop.PauseMenu)]
    [InlineData(TourStop.Settings)]
    [InlineData(TourStop.Statistics)]
    [InlineData(TourStop.LevelBuildPanel)]
    [InlineData(TourStop.LevelTowerAndBattle)]
    [InlineData(TourStop.LevelTwoSawmill)]
    [InlineData(TourStop.BossWaveComing)]
    [InlineData(TourStop.LeaveConfirm)]
    [InlineData(TourStop.LoseView)]
    [InlineData(TourStop.Reward)]
    public void EveryTextShown_ReadsAgainstWhatIsBehindIt(TourStop stop)
    {
        using var f = Reach(stop, out string[] mustRead);
        var readings = TextContrast.ReadAll(f.world);
        // The moment shows what it is meant to: its telling words are among the texts read.
        foreach (var words in mustRead)
            Assert.True(readings.Any(r => r.words.Contains(words, StringComparison.Ordinal)), $"'{words}' is not shown at {stop}");
        var failures = TextContrast.Failures(readings);
        Assert.True(failures.Count == 0, $"{failures.Count} texts read under {Contrast.Readable}:1 at {stop}:\n" + string.Join("\n", failures));
        f.AssertNoFailures();
    }

    [Fact]
    public void AFloatingNumberOverTheScenery_HasAnEdge_AndAPlainTextOverTheScenery_IsCaught()
    {
        using var f = GameFixture.Start();
        var canvas = new GameObject(f.world, "Probe", null).AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.ScreenSpace;
        var label = canvas.gameObject.AddComponent<TextLabel>();
        label.rectTransform.FillParent();
        label.text = "12";
        label.color = new Color(1f, 0.7f, 0.07f);
        Assert.Contains(TextContrast.ReadAll(f.world), r => r.words == "12" && r.ratio < 2f);
        label.outlineColor = new Color(0.05f, 0.04f, 0.03f);
        Assert.Contains(TextContrast.ReadAll(f.world), r => r.words == "12" && r.ratio > 8f);
    }

    public enum TourStop
    {
        FirstSteps, StationsPaidAndShort, BuildingSiteShort, MillCards, LevelList, PauseMenu, Settings, Statistics,
        LevelBuildPanel, LevelTowerAndBattle, LevelTwoSawmill, BossWaveComing, LeaveConfirm, LoseView, Reward,
    }

    private static GameFixture Reach(TourStop stop, out string[] mustRead)
    {
        switch (stop)
        {
            case TourStop.FirstSteps:
            {
                var f = GameFixture.Start();
                f.Step(1.5f);
                mustRead = ["Walk to the coins"];
                return f;
            }
            case TourStop.StationsPaidAndShort:
            {
                // Enough coins for the first damage level, not for attack speed's.
                var f = Village(coins: 6f);
                f.PlaceHero(GameFixture.Ground(GameFixture.Village.buildings[TowerType.ArcherAcademy].stations[0].at));
                f.Step(1f);
                mustRead = ["Damage", "Attack speed", "UPGRADE", ">"];
                return f;
            }
            case TourStop.BuildingSiteShort:
            {
                var f = Village(coins: 2f, built: false);
                f.PlaceHero(GameFixture.Ground(GameFixture.Village.buildings[TowerType.ArcherAcademy].at) + new Vector3(0f, 0f, -2.5f));
                f.Step(1f);
                mustRead = ["Archer academy", "BUILD", "10"];
                return f;
            }
            case TourStop.MillCards:
            {
                var f = Village(coins: 40f);
                var mill = GameFixture.Village.mills[ResourceType.Stone].at;
                f.PlaceHero(GameFixture.Ground(mill) + new Vector3(-3f, 0f, 0f));
                f.Step(1f);
                mustRead = ["Speed", "Capacity"];
                return f;
            }
            case TourStop.LevelList:
            {
                // Two levels won and open, the rest locked.
                var f = Village(coins: 0f, saved: save =>
                {
                    save.maxCompletedLvl.Value = 3;
                    save.statistics.LevelWon(1, 12f);
                    save.statistics.LevelWon(2, 30f);
                });
                f.Tap(f.game.villageUI.btnSelect);
                f.Step(0.5f);
                mustRead = ["1"];
                return f;
            }
            case TourStop.PauseMenu:
            {
                var f = Village(coins: 0f);
                using (f.world.Enter()) f.game.pause.Pause();
                f.Step(0.3f);
                mustRead = ["RESUME", "QUIT"];
                return f;
            }
            case TourStop.Settings:
            {
                var f = Village(coins: 0f);
                using (f.world.Enter())
                {
                    f.game.pause.Pause();
                    f.game.pause.settingsView.Open();
                }
                f.Step(0.3f);
                mustRead = ["SETTINGS"];
                return f;
            }
            case TourStop.Statistics:
            {
                var f = Village(coins: 0f, saved: save =>
                {
                    save.statistics.levelsWon.Value = 2;
                    save.statistics.thievesStopped.Value = 40;
                    save.statistics.thievesEscaped.Value = 3;
                    save.statistics.towersBuilt.Value = 4;
                });
                using (f.world.Enter())
                {
                    f.game.pause.Pause();
                    f.game.pause.statisticsView.Open();
                }
                f.Step(0.3f);
                mustRead = ["STATISTICS", "BACK"];
                return f;
            }
            case TourStop.LevelBuildPanel:
            {
                // Wood for the archer tower, not for the others.
                var f = GameFixture.InLevel(1, save => save.tutorComplete.Value = true);
                using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Wood, 6f);
                f.PlaceHero(GameFixture.Ground(Level1.guardSpots[0]));
                f.Step(1f);
                mustRead = ["BUILD A TOWER", "Archer tower", "Super tower", "BASE"];
                return f;
            }
            case TourStop.LevelTowerAndBattle:
            {
                // A level past the lessons: a tower up, its upgrade card short of the next price, and the wave's numbers.
                var level = GameContent.Shipped.Level(3);
                var f = GameFixture.InLevel(3, save => save.tutorComplete.Value = true);
                using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Wood, 5f);
                f.PlaceHero(GameFixture.Ground(level.guardSpots[0]));
                f.Frames(2);
                TapKey(f, ActionKey.Keyboard);
                f.PlaceHero(GameFixture.Ground(level.defencePost));
                SkipToWave(f, 1);
                WaveBattleTests.StepUntil(f, () => f.Components<Coinkeep.Game.Combat.PanelDamage>().Any(p => p.gameObject.activeInHierarchy), 40f,
                    "no damage number came up");
                f.PlaceHero(GameFixture.Ground(level.guardSpots[0]));
                f.Frames(3);
                mustRead = ["UPGRADE", "Wave", "LVL 1"];
                return f;
            }
            case TourStop.LevelTwoSawmill:
            {
                var f = GameFixture.InLevel(2, save => save.tutorComplete.Value = true);
                var spot = Level2.incomeSpots.First(s => s.type == ResourceType.Wood);
                f.PlaceHero(GameFixture.Ground(spot.position));
                f.Step(1f);
                mustRead = ["Build a sawmill", "BUILD"];
                return f;
            }
            case TourStop.BossWaveComing:
            {
                // A boss level's countdown: the wave panel shows the boss coming.
                var f = GameFixture.InLevel(5, save => save.tutorComplete.Value = true);
                f.Step(1f);
                mustRead = ["BOSS", "NEXT"];
                return f;
            }
            case TourStop.LeaveConfirm:
            {
                // A level past the lessons, whose HOME is shown.
                var f = GameFixture.InLevel(3, save => save.tutorComplete.Value = true);
                using (f.world.Enter()) f.game.pause.Pause();
                f.Step(0.2f);
                f.Tap(f.game.pause.btnVillage);
                f.Step(0.2f);
                mustRead = ["LEAVE", "STAY"];
                return f;
            }
            case TourStop.LoseView:
            {
                var f = GameFixture.InLevel(1, save => save.tutorComplete.Value = true);
                using (f.world.Enter()) f.game.gameUI.ShowLoseView();
                f.Step(1.5f);
                mustRead = [];
                return f;
            }
            default:
            {
                var f = GameFixture.InLevel(1, save => save.tutorComplete.Value = true);
                using (f.world.Enter())
                {
                    f.game.player.PlusResourse(ResourceType.Wood, 7f);
                    f.game.gameStateManager.WinLvl();
                }
                f.Step(1.5f);
                mustRead = ["LEVEL COMPLETE!", "Your reward", "OK"];
                return f;
            }
        }
    }

    /// <summary>The village after the first tutorial, its zones open and its buildings up (unless <paramref name="built"/> is false), with some coins.</summary>
    private static GameFixture Village(float coins, bool built = true, Action<Coinkeep.Game.Scenes.SaveCatalogue>? saved = null)
    {
        var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.zone_1.Value = save.zone_2.Value = save.zone_3.Value = true;
            foreach (var type in Enum.GetValues<TowerType>()) save.VillageBuilt(type).Value = built;
            save.ResCount(ResourceType.Coins).Value = coins;
            saved?.Invoke(save);
        });
        f.Step(1.2f);
        return f;
    }
}
