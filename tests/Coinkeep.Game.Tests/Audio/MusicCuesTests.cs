using Coinkeep.Game.Sound;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Thieves;

namespace Coinkeep.Game.Tests.Audio;

/// <summary>What the battle music follows, in a real level: the thieves on the road.</summary>
public sealed class MusicCuesTests
{
    [Fact]
    public void TheMusic_IsCalmBeforeTheWave_FightsWithTheFirstThief_IsFullOnACrowdedRoad_AndCalmAWhileAfterItEmpties()
    {
        using var f = WaveBattleTests.InLevel(15);
        WaveBattleTests.BowDown(f);
        using var cues = new MusicCues(f.world);
        var spawner = f.Components<SpawnerEnemy>().Single();
        f.Step(2f);
        Assert.Equal((0, MusicIntensity.Calm), (cues.thievesOnRoad, cues.Follow()));

        WaveBattleTests.Skip(f);
        WaveBattleTests.StepUntil(f, () => cues.thievesOnRoad == 1, 10f, "no thief came");
        Assert.Equal(MusicIntensity.Fight, cues.Follow());
        WaveBattleTests.StepUntil(f, () => cues.Follow() == MusicIntensity.Full, 60f, "the road never filled");
        Assert.Equal(MusicCues.CrowdedRoad, cues.thievesOnRoad);

        // From now on every thief is shot dead as soon as it is out (one sent this frame takes its health in its first,
        // so is shot in the next): the music stays full a few seconds, fights while thieves keep coming out, and calms a
        // few seconds after the wave's last.
        var heard = new List<MusicIntensity>();
        double lastSent = double.MaxValue;
        while (f.world.time.timeAsDouble < lastSent + 2 * MusicCues.HoldSeconds)
        {
            using (f.world.Enter()) foreach (var thief in spawner.enemies) if (!thief.isDeath) thief.GetDamage(thief.currentHealth + 1000f);
            f.Frames(1);
            if (spawner.enemies.Count == spawner.allCountEnemy && lastSent == double.MaxValue) lastSent = f.world.time.timeAsDouble;
            var now = cues.Follow();
            if (heard.Count == 0 || heard[^1] != now) heard.Add(now);
            Assert.True(f.world.time.timeAsDouble < 300, "the wave never ended");
        }
        Assert.Equal([MusicIntensity.Full, MusicIntensity.Fight, MusicIntensity.Calm], heard);
    }
}
