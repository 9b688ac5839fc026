using System.Runtime.CompilerServices;
using Coinkeep.Desktop.Audio;
using Coinkeep.Game.Sound;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Desktop.Audio;

/// <summary>The music as a player hears it over a long battle: it does not repeat itself, it follows the road's
/// crowd bar by bar, and it is bright and wide at every intensity.</summary>
public sealed class MusicTests
{
    private const int Rate = AudioMixer.SampleRate;
    private static readonly Lazy<EffectBank> Bank = new(() => EffectBank.Render(Rate));

    public static TheoryData<string> Scores => new() { "battle", "boss", "village" };

    private static Score Make(string name) => name switch
    {
        "battle" => BattleScore.Make(),
        "boss" => BossScore.Make(),
        _ => VillageScore.Make(),
    };

    /// <summary>
    /// A seven-minute wave as the road fills and empties: calm for the first minute, then a few thieves, a crowd, a
    /// few again, a crowd, and calm at the end.
    /// </summary>
    private static MusicIntensity WaveAt(double seconds) => seconds switch
    {
        < 65 => MusicIntensity.Calm,
        < 100 => MusicIntensity.Fight,
        < 220 => MusicIntensity.Full,
        < 280 => MusicIntensity.Fight,
        < 360 => MusicIntensity.Full,
        < 390 => MusicIntensity.Fight,
        _ => MusicIntensity.Calm,
    };

    /// <summary>What a step sounds like: the notes it starts, each as its instrument, pitch and length (how hard it is
    /// struck does not count), in any order.</summary>
    private static long StepSound(ReadOnlySpan<SongNote> notes)
    {
        long sum = 0;
        foreach (var n in notes)
        {
            ulong h = (ulong)RuntimeHelpers.GetHashCode(n.instrument) * 0x9E3779B97F4A7C15ul;
            h ^= (ulong)(int)(n.midi * 8) * 0xC2B2AE3D27D4EB4Ful;
            h ^= (ulong)n.lengthSteps * 0x165667B19E3779F9ul;
            sum += (long)(h ^ (h >> 29));
        }
        return sum;
    }

    [Theory]
    [MemberData(nameof(Scores))]
    public void ASevenMinuteWave_NeverHearsTheSameEightBarsTwice(string name)
    {
        // The longest exact repeat: the longest run of steps whose notes are, step for step, those of a run that began
        // earlier in the track. A score that loops one 8-bar recording repeats all but its first 8 bars.
        var score = Make(name);
        int steps = (int)(7 * 60 / score.SecondsPerStep);
        // The game's own seeds, and another: no luck of the draw.
        foreach (uint seed in (uint[])[0x51AB1Eu, 0xBA771Eu, 0xB055u, 1u])
        {
            var arranger = new Arranger(score, seed);
            var track = new List<long>(steps);
            for (int s = 0; s < steps; s++)
            {
                arranger.intensity = WaveAt(s * score.SecondsPerStep);
                track.Add(StepSound(arranger.NextStep()));
            }
            int longest = SoundMeasures.LongestRepeat(track);
            Assert.True(longest < 8 * score.stepsPerBar,
                $"{name}, seed {seed:x}: {longest / (double)score.stepsPerBar:0.0} bars ({longest * score.SecondsPerStep:0.0} s) repeat exactly");
        }
    }

    [Fact]
    public void TheBattleMusic_GrowsWithTheRoad_AtTheNextBarLine_BrightAndWideAtEveryIntensity()
    {
        var mixer = new AudioMixer(new AudioSettings { musicVolume = 1f, effectsVolume = 0f }, Bank.Value) { inLevel = true };
        var stretch = new float[12 * Rate * 2];
        mixer.Render(new float[3 * Rate * 2]);
        double quieter = 0;
        foreach (var intensity in Enum.GetValues<MusicIntensity>())
        {
            mixer.intensity = intensity;
            // A bar and a little for the new intensity to be taken up.
            mixer.Render(new float[2 * Rate * 2]);
            mixer.Render(stretch);
            double rms = WavSamples.Rms(stretch), correlation = SoundMeasures.Correlation(stretch);
            var bands = SoundMeasures.BandShares(stretch, Rate, 150, 2000);
            Assert.True(rms > 1.1 * quieter, $"{intensity}: RMS {rms:0.000} after {quieter:0.000}");
            Assert.True(bands[2] >= 0.05 && bands[0] < 0.5, $"{intensity}: {bands[0]:P1} below 150 Hz, {bands[2]:P1} above 2 kHz");
            Assert.True(correlation < 0.9, $"{intensity}: left and right correlate {correlation:0.000}");
            quieter = rms;
        }

        // Asked for mid-bar, the new intensity waits for the bar line.
        var arranger = new Arranger(BattleScore.Make(), 1u);
        for (int s = 0; s < 5; s++) arranger.NextStep();
        arranger.intensity = MusicIntensity.Full;
        for (int s = 5; s < 16; s++)
        {
            arranger.NextStep();
            Assert.Equal(MusicIntensity.Calm, arranger.intensityNow);
        }
        arranger.NextStep();
        Assert.Equal(MusicIntensity.Full, arranger.intensityNow);
    }
}
