using Coinkeep.Game.Sound;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Thieves;

namespace Coinkeep.Game.Tests.Audio;

/// <summary>What the battle music follows, in a real level: the thieves on the road.</summary>
public sealed class MusicCuesTests
{
    [Fact]
    public void TheMusic_IsCalmBeforeTheWave_FightsWithTheFirstThief_IsFullOnACrowdedRoad_AndCalmOnceItIsEmpty()
    {
        using var f = WaveBattleTests.InLevel(15);
        WaveBattleTests.BowDown(f);
        using var cues = new MusicCues(f.world);
        var spawner = f.Components<SpawnerEnemy>().Single();
        f.Step(2f);
        Assert.Equal((0, MusicIntensity.Calm), (cues.thievesOnRoad, cues.intensity));

        WaveBattleTests.Skip(f);
        WaveBattleTests.StepUntil(f, () => cues.thievesOnRoad == 1, 10f, "no thief came");
        Assert.Equal(MusicIntensity.Fight, cues.intensity);
        WaveBattleTests.StepUntil(f, () => cues.intensity == MusicIntensity.Full, 60f, "the road never filled");
        Assert.Equal(MusicCues.CrowdedRoad, cues.thievesOnRoad);

        // Every thief on the road shot dead (one sent this frame takes its health in its first, so is shot in the next):
        // the road is empty until the next one comes out.
        for (int frame = 0; frame < 2; frame++)
        {
            using (f.world.Enter()) foreach (var t in spawner.enemies) if (!t.isDeath) t.GetDamage(t.currentHealth + 1000f);
            f.Frames(1);
        }
        Assert.Equal((0, MusicIntensity.Calm), (cues.thievesOnRoad, cues.intensity));
    }
}
