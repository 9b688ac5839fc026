using Coinkeep.Game.Sound;

namespace Coinkeep.Desktop.Audio;

/// <summary>
/// Runs the three scores (the village's, the battle's and the boss's) and cross-fades to the one the game's mood asks
/// for; a score that has faded out starts from its first phrase next time. The battle and the boss follow the intensity
/// the game asks for. Ducks the music under a stinger (the win or the loss) and brings it back after.
/// </summary>
public sealed class MusicDirector
{
    public const float CrossfadeSeconds = 2f;
    public const float DuckLevel = 0.2f;
    private const float DuckRecoverSeconds = 1f;
    private const float DuckFallSeconds = 0.08f;

    private readonly Sequencer[] scores;
    private readonly float[] levels;
    private readonly float[] songGains;
    private readonly float[] scratch;
    private readonly int sampleRate;
    private float duckGain = 1f;
    private double duckHoldSeconds;

    public MusicDirector(int sampleRate, int maxBlockFrames)
    {
        this.sampleRate = sampleRate;
        scores =
        [
            new Sequencer(VillageScore.Make(), sampleRate, maxBlockFrames, 0x51AB1Eu),
            new Sequencer(BattleScore.Make(), sampleRate, maxBlockFrames, 0xBA771Eu),
            new Sequencer(BossScore.Make(), sampleRate, maxBlockFrames, 0xB055u),
        ];
        // The music sits under the effects, which carry the game's feedback; the village's is the quietest: a walk
        // among houses, not a fight.
        songGains = [0.8f, 0.95f, 0.9f];
        levels = new float[scores.Length];
        levels[(int)MusicMood.Village] = 1f;
        scratch = new float[maxBlockFrames * 2];
    }

    public MusicMood mood = MusicMood.Village;

    /// <summary>How full the battle and the boss music play; each takes it up at its next bar line.</summary>
    public MusicIntensity intensity
    {
        get => scores[(int)MusicMood.Battle].intensity;
        set
        {
            scores[(int)MusicMood.Battle].intensity = value;
            scores[(int)MusicMood.Boss].intensity = value;
        }
    }

    /// <summary>How far each score is faded in, 0 to 1.</summary>
    public float Level(MusicMood m) => levels[(int)m];

    public float duck => duckGain;

    /// <summary>Holds the music down for <paramref name="seconds"/>, then lets it come back.</summary>
    public void Duck(float seconds) => duckHoldSeconds = Math.Max(duckHoldSeconds, seconds);

    /// <summary>Adds the music into interleaved stereo (at most the block size it was made for).</summary>
    public void Render(Span<float> stereo, float gain)
    {
        int frames = stereo.Length / 2;
        float seconds = frames / (float)sampleRate;
        float fadeStep = seconds / CrossfadeSeconds;
        float duckStart = duckGain;
        float duckTarget = duckHoldSeconds > 0 ? DuckLevel : 1f;
        float duckRate = seconds / (duckHoldSeconds > 0 ? DuckFallSeconds : DuckRecoverSeconds);
        duckGain = duckTarget < duckGain ? MathF.Max(duckTarget, duckGain - duckRate) : MathF.Min(duckTarget, duckGain + duckRate);
        duckHoldSeconds = Math.Max(0, duckHoldSeconds - seconds);

        for (int m = 0; m < scores.Length; m++)
        {
            float from = levels[m];
            float to = m == (int)mood ? MathF.Min(1f, from + fadeStep) : MathF.Max(0f, from - fadeStep);
            levels[m] = to;
            if (from <= 0f && to <= 0f) continue;
            var part = scratch.AsSpan(0, frames * 2);
            part.Clear();
            scores[m].Render(part, songGains[m]);
            // The fade and the duck glide across the block so neither clicks.
            for (int i = 0; i < frames; i++)
            {
                float u = (i + 1) / (float)frames;
                float g = gain * (from + (to - from) * u) * (duckStart + (duckGain - duckStart) * u);
                stereo[2 * i] += part[2 * i] * g;
                stereo[2 * i + 1] += part[2 * i + 1] * g;
            }
            if (to <= 0f) scores[m].Restart();
        }
    }
}
