/*
 * Drives a game world to one chosen moment, then measures the contrast of the texts drawn there.
 * Reach switches on a TourStop, starts a GameFixture with a prepared save, plays or forces the
 * game to that moment, and hands back the running fixture with the words that prove the moment
 * came up. The theory then passes the fixture's world to TextContrast and disposes the fixture.
 * Village, Breakdown and EveryFamily supply the common starting points and a fixed level result. A
 * separate fact checks the measuring itself on a probe label, with one colour that must fail and
 * an outline that must rescue it.
 */
using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Statistics;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;
using static Coinkeep.Game.Tests.Comforts.ComfortScene;

namespace Coinkeep.Game.Tests.Scenes;

/// <summary>
/// Every text of every screen and panel reads at 4.5:1 or more against what is drawn behind it, at each moment a
/// player meets it: the village's cards bought or short of their price, the screens over the village (the settings' keys
/// page with a key used twice), a level's HUD, build and upgrade cards with their towers' numbers, the battle's numbers,
/// the markers and alert at the screen's edge, the confirms, and the ends of a level with their breakdown.
/// </summary>
public sealed class TextContrastTests
{
    /// <summary>
    /// Shared by the stops that need a guard spot or an income spot of these levels, so hero
    /// positions follow the shipped design and are not written down as coordinates here.
    /// </summary>
    private static readonly LevelDesign Level1 = GameContent.Shipped.Level(1);
    private static readonly LevelDesign Level2 = GameContent.Shipped.Level(2);

    /// <summary>
    /// The stops are listed by hand: a new TourStop is not run until it has its own InlineData line
    /// here and its own case in Reach.
    /// </summary>
    [Theory]
    [InlineData(TourStop.FirstSteps)]
    [InlineData(TourStop.StationsPaidAndShort)]
    [InlineData(TourStop.BuildingSiteShort)]
    [InlineData(TourStop.MillCards)]
    [InlineData(TourStop.LevelList)]
    [InlineData(TourStop.PauseMenu)]
    [InlineData(TourStop.Settings)]
    [InlineData(TourStop.SettingsKeys)]
    [InlineData(TourStop.Statistics)]
    [InlineData(TourStop.LevelBuildPanel)]
    [InlineData(TourStop.LevelTowerAndBattle)]
    [InlineData(TourStop.LevelTwoSawmill)]
    [InlineData(TourStop.BossWaveComing)]
    [InlineData(TourStop.LeaveConfirm)]
    [InlineData(TourStop.QuitConfirm)]
    [InlineData(TourStop.MarkersAndBaseAlert)]
    [InlineData(TourStop.LoseView)]
    [InlineData(TourStop.Reward)]
    public void EveryTextShown_ReadsAgainstWhatIsBehindIt(TourStop stop)
    {
        // Reach gives the fixture away, so the using here is what ends it, also when an assert
        // below throws.
        using var f = Reach(stop, out string[] mustRead);
        var readings = TextContrast.ReadAll(f.world);
        // The moment shows what it is meant to: its telling words are among the texts read.
        foreach (var words in mustRead)
            Assert.True(readings.Any(r => r.words.Contains(words, StringComparison.Ordinal)), $"'{words}' is not shown at {stop}");
        // A text's ratio starts at float.MaxValue and falls to the worst one measured, so a text
        // whose three points all lie under opaque images never counts as a failure.
        var failures = TextContrast.Failures(readings);
        // The count goes in front and each line names words, path and both colours, so one run
        // shows all the texts to mend at this stop and not just the first.
        Assert.True(failures.Count == 0, $"{failures.Count} texts read under {Contrast.Readable}:1 at {stop}:\n" + string.Join("\n", failures));
        f.AssertNoFailures();
    }

    /// <summary>
    /// Guards the reader itself: if ReadAll stopped trying a white scenery, or ignored outlines,
    /// the theory could pass without proving anything, and this would fail.
    /// </summary>
    [Fact]
    public void AFloatingNumberOverTheScenery_HasAnEdge_AndAPlainTextOverTheScenery_IsCaught()
    {
        using var f = GameFixture.Start();
        // The probe has a canvas of its own with no image on it, so nothing lies between the label
        // and the black and white sceneries that are tried.
        var canvas = new GameObject(f.world, "Probe", null).AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.ScreenSpace;
        var label = canvas.gameObject.AddComponent<TextLabel>();
        // ReadAll skips a label whose screen rectangle has no width or height, so the probe needs
        // a real area. No step is needed afterwards, because ReadAll updates the layout itself.
        label.rectTransform.FillParent();
        label.text = "12";
        label.color = new Color(1f, 0.7f, 0.07f);
        // By the usual luminance formula this orange has about 0.53: on black it reads near
        // 11.7:1, on white 1.05 / 0.58, near 1.8:1. The worse one is kept, hence under 2.
        Assert.Contains(TextContrast.ReadAll(f.world), r => r.words == "12" && r.ratio < 2f);
        label.outlineColor = new Color(0.05f, 0.04f, 0.03f);
        // An outline with full alpha replaces both sceneries as the ground. Orange on this
        // near-black reads about 11:1 whatever lies behind, hence over 8.
        Assert.Contains(TextContrast.ReadAll(f.world), r => r.words == "12" && r.ratio > 8f);
    }

    /// <summary>
    /// Each member names a moment that Reach can set up. Reward has no case of its own and is what
    /// the default branch builds, so a member added without a case would quietly test the reward
    /// screen under its name.
    /// </summary>
    public enum TourStop
    {
        FirstSteps, StationsPaidAndShort, BuildingSiteShort, MillCards, LevelList, PauseMenu, Settings, SettingsKeys, Statistics,
        LevelBuildPanel, LevelTowerAndBattle, LevelTwoSawmill, BossWaveComing, LeaveConfirm, QuitConfirm, MarkersAndBaseAlert,
        LoseView, Reward,
    }

    /// <summary>
    /// Returns a fixture standing at the stop, which the caller must dispose. Each entry of
    /// mustRead has to be found, case included, inside the words of some text read, so part of a
    /// longer text is enough. Direct calls on game objects are wrapped in world.Enter(), and the
    /// scope is closed again before the fixture steps on.
    /// </summary>
    private static GameFixture Reach(TourStop stop, out string[] mustRead)
    {
        switch (stop)
        {
            case TourStop.FirstSteps:
            {
                // Starts without touching the save, unlike Village, which marks the tutorial
                // complete: the first lesson's words are what this stop is after.
                var f = GameFixture.Start();
                f.Step(1.5f);
                mustRead = ["Walk to the coins"];
                return f;
            }
            case TourStop.StationsPaidAndShort:
            {
                // Enough coins for the first damage level, not for attack speed's.
                var f = Village(coins: 6f);
                // Standing at the first station has to bring up the cards of both, since the words
                // below come from the damage card and the attack speed card.
                f.PlaceHero(GameFixture.Ground(GameFixture.Village.buildings[TowerType.ArcherAcademy].stations[0].at));
                f.Step(1f);
                mustRead = ["Damage", "Attack speed", "UPGRADE", ">"];
                return f;
            }
            case TourStop.BuildingSiteShort:
            {
                // Two coins against the 10 the card must show, so the price is drawn in its
                // unaffordable state.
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
                // The list is opened through its button, as a player would, with time afterwards
                // for it to come up.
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
                    // The settings belong to the pause menu, so the game is paused before their
                    // view is opened over it.
                    f.game.pause.Pause();
                    f.game.pause.settingsView.Open();
                }
                f.Step(0.3f);
                mustRead = ["SETTINGS"];
                return f;
            }
            case TourStop.SettingsKeys:
            {
                // The keys page with the mute key chosen again for the speed: both lines it is on are warned of in red.
                var f = Village(coins: 0f);
                var view = f.game.pause.settingsView;
                using (f.world.Enter())
                {
                    f.game.pause.Pause();
                    view.Open();
                }
                f.Step(0.3f);
                f.Tap(view.tabKeys);
                // The order matters: the tab brings up the rows, this tap picks the speed action's
                // second slot, and the next key pressed goes into it. Single also fails the test
                // if the action has no row or more than one.
                f.Tap(view.keyRows.Single(r => r.action == Settings.GameAction.Speed).slots[1]);
                TapKey(f, Key.M);
                f.Step(0.3f);
                mustRead = ["KEYS", "M is also"];
                return f;
            }
            case TourStop.Statistics:
            {
                var f = Village(coins: 0f, saved: save =>
                {
                    // Set in the save before the village runs, so the page has numbers other than
                    // zero to draw.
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
                // The hero is put on the spot's very middle, well inside the 2.2 at which its body
                // meets the build ball, so the panel opens without any walking.
                f.PlaceHero(GameFixture.Ground(Level1.guardSpots[0]));
                f.Step(1f);
                mustRead = ["BUILD A TOWER", "Archer tower", "Super tower", "BASE", "Damage/s", "Reach"];
                return f;
            }
            case TourStop.LevelTowerAndBattle:
            {
                // A level past the lessons: a tower up, its upgrade card short of the next price, and the wave's numbers.
                var level = GameContent.Shipped.Level(3);
                var f = GameFixture.InLevel(3, save => save.tutorComplete.Value = true);
                using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Wood, 5f);
                f.PlaceHero(GameFixture.Ground(level.guardSpots[0]));
                // Two frames let the spot notice the hero before E is pressed; the key builds the
                // tower and spends the wood, which leaves the upgrade short of its price.
                f.Frames(2);
                TapKey(f, Key.E);
                f.PlaceHero(GameFixture.Ground(level.defencePost));
                SkipToWave(f, 1);
                // Waits for a real hit and not for a fixed time, since when the first thief comes
                // into range depends on the wave; after 40 seconds it gives up with the message.
                WaveBattleTests.StepUntil(f, () => f.Components<Coinkeep.Game.Combat.PanelDamage>().Any(p => p.gameObject.activeInHierarchy), 40f,
                    "no damage number came up");
                // Back to the tower for its upgrade card, with just three frames allowed, so that
                // the battle is still going on when the texts are read.
                f.PlaceHero(GameFixture.Ground(level.guardSpots[0]));
                f.Frames(3);
                mustRead = ["UPGRADE", "Wave", "LVL 1", "Damage/s", "\u2192"];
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
                // Long enough for the panel to appear, yet it must stay shorter than the
                // countdown, or the wave would have begun.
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
            case TourStop.QuitConfirm:
            {
                // Wood gathered in a level: quitting asks first.
                var f = GameFixture.InLevel(3, save => save.tutorComplete.Value = true);
                using (f.world.Enter())
                {
                    f.game.player.PlusResourse(ResourceType.Wood, 3f);
                    f.game.pause.Pause();
                }
                f.Step(0.2f);
                f.Tap(f.game.pause.btnQuit);
                f.Step(0.2f);
                // Fails here with a plain reason if the game did not ask, before the texts are
                // looked at.
                Assert.True(f.game.pause.confirmQuit.enabled, "quitting did not ask");
                mustRead = ["QUIT THE GAME?", "QUIT", "KEEP PLAYING"];
                return f;
            }
            case TourStop.MarkersAndBaseAlert:
            {
                // The hero far from the base: one thief carries coins out of sight, another robs the base out of sight.
                var f = WaveBattleTests.InLevel(15);
                var spawner = f.Components<SpawnerEnemy>().Single();
                WaveBattleTests.BowDown(f);
                WaveBattleTests.Skip(f);
                // Both enemies[0] and enemies[1] are used below, so two thieves have to be alive
                // first.
                WaveBattleTests.StepUntil(f, () => spawner.enemies.Count > 1, 30f, "two thieves did not come");
                var baza = f.Components<Baza>().Single();
                // About 46 away from the base (30 across, 35 along). The hero moves first and 1.5
                // seconds pass, so the view has settled before the thieves are placed.
                f.PlaceHero(baza.transform.position + new Vector3(30f, 0f, 35f));
                f.Step(1.5f);
                using (f.world.Enter())
                {
                    // The 7 in the sack is the number looked for below. This thief ends up 40 to
                    // the side of the hero, while the other stands on the base itself.
                    spawner.enemies[0].UpdateSackValue(7f);
                    spawner.enemies[0].transform.position = baza.transform.position + new Vector3(70f, 0f, 35f);
                    spawner.enemies[1].transform.position = baza.transform.position;
                }
                // Kept to a few frames because the thieves go on moving by themselves and would
                // leave the places just given to them.
                f.Frames(3);
                var markers = f.Components<EdgeMarkers>().Single();
                Assert.True(markers.alertShown && markers.shown >= 1, $"alert {markers.alertShown}, {markers.shown} markers");
                // The alert's amount depends on how the robbery goes, so its expected words are
                // taken from the live label; the sack's number is fixed.
                mustRead = ["7", markers.alert.coins.text];
                return f;
            }
            case TourStop.LoseView:
            {
                // Lost with every family of thieves in the breakdown, the hero fallen.
                var f = GameFixture.InLevel(1, save => save.tutorComplete.Value = true);
                using (f.world.Enter())
                {
                    f.game.gameUI.ShowLoseView();
                    // Filled after the view is shown, with a made-up result in place of a played
                    // one. won: false also sets heroFell, which is why the fallen hero's line is
                    // expected.
                    Breakdown(f.game.gameUI.panelLose).Show(EveryFamily(won: false));
                }
                f.Step(1.5f);
                mustRead = [ResultTexts.Stopped, ResultTexts.CoinsLost, "Runners", "Boss", "Coins kept", ResultTexts.LostHero];
                return f;
            }
            // The Reward stop: a level won with wood in hand, so there is a reward to list.
            default:
            {
                var f = GameFixture.InLevel(1, save => save.tutorComplete.Value = true);
                using (f.world.Enter())
                {
                    f.game.player.PlusResourse(ResourceType.Wood, 7f);
                    f.game.gameStateManager.WinLvl();
                }
                f.Step(0.2f);
                // The win gets 0.2 seconds to open its screen before the fixed result goes in. It
                // keeps 12 coins against a best of 8, hence "A new best!" among the words.
                using (f.world.Enter()) Breakdown(f.game.gameUI.panelWin).Show(EveryFamily(won: true));
                f.Step(1.3f);
                mustRead = ["LEVEL COMPLETE!", "Your reward", "OK", ResultTexts.Escaped, "Brutes", "A new best!"];
                return f;
            }
        }
    }

    /// <summary>
    /// Looks below the screen's canvas; a screen without a breakdown makes the Show call that
    /// follows throw, which fails the stop.
    /// </summary>
    private static ResultBreakdown Breakdown(Canvas screen) => screen.GetComponentInChildren<ResultBreakdown>()!;

    /// <summary>A play where every family of thieves came, some stopped and some escaped with coins.</summary>
    private static LevelResult EveryFamily(bool won) => new(won, 1,
        [
            new FamilyResult(ThiefFamily.Plain, 6, 1, 4f), new FamilyResult(ThiefFamily.Fast, 3, 2, 9f),
            new FamilyResult(ThiefFamily.Big, 2, 1, 12f), new FamilyResult(ThiefFamily.Boss, 0, 1, 30f),
        ],
        coinsKept: 12f, best: 8f, startCoins: 35f, towersBuilt: 2, upgradesBought: 1, heroFell: !won);

    /// <summary>The village after the first tutorial, its zones open and its buildings up (unless <paramref name="built"/> is false), with some coins.</summary>
    private static GameFixture Village(float coins, bool built = true, Action<Coinkeep.Game.Scenes.SaveCatalogue>? saved = null)
    {
        var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.zone_1.Value = save.zone_2.Value = save.zone_3.Value = true;
            // Goes through all the tower types, so a type added later is built, or left unbuilt,
            // along with the others.
            foreach (var type in Enum.GetValues<TowerType>()) save.VillageBuilt(type).Value = built;
            save.ResCount(ResourceType.Coins).Value = coins;
            // Runs last, so a stop can override anything set above.
            saved?.Invoke(save);
        });
        // The village has already run for this time when a stop gets it, so each stop's own steps
        // count from a village that is up.
        f.Step(1.2f);
        return f;
    }
}
