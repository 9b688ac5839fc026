/*
 * Builds, for each sound kind, a sample buffer and a play rule, and holds both in two arrays
 * indexed by the kind's number. GameAudio.Synthesize calls Render once on its worker thread, which
 * fills both arrays before the private constructor runs, so no half-filled bank gets out.
 * EffectPlayer then reads the rule to decide whether a sound may start and hands the buffer to a
 * voice.
 */
using Coinkeep.Game.Sound;
using Coinkeep.Platform;

namespace Coinkeep.Desktop.Audio;

/// <summary>Every effect rendered once at start-up, with the rule it is played by.</summary>
public sealed class EffectBank
{
    /// <summary>
    /// Serves as array length and loop bound here and in EffectPlayer, so the kinds must be
    /// numbered 0, 1, 2 and on without gaps or shared values.
    /// </summary>
    public static readonly int KindCount = Enum.GetValues<SoundKind>().Length;

    private readonly float[][] sounds;
    private readonly EffectRule[] rules;

    private EffectBank(float[][] sounds, EffectRule[] rules)
    {
        this.sounds = sounds;
        this.rules = rules;
    }

    /// <summary>
    /// Returns the stored array itself, which sounding voices read while they play, so callers must
    /// not write to it.
    /// </summary>
    public float[] Sound(SoundKind kind) => sounds[(int)kind];

    public EffectRule Rule(SoundKind kind) => rules[(int)kind];

    /// <summary>Renders every effect, one after another.</summary>
    public static EffectBank Render(int sampleRate)
    {
        var sounds = new float[KindCount][];
        for (int k = 0; k < KindCount; k++) sounds[k] = EffectRecipes.Render((SoundKind)k, sampleRate);
        var rules = new EffectRule[KindCount];
        for (int k = 0; k < KindCount; k++) rules[k] = RuleOf((SoundKind)k);
        return new EffectBank(sounds, rules);
    }

    // Sounds that come in crowds (hits, shots) start few per frame and hold few voices; one-off moments hold one.
    private static EffectRule RuleOf(SoundKind kind) => kind switch
    {
        SoundKind.HeroShot => new(1, 3, 0.05f),
        SoundKind.ArrowHit => new(2, 5, 0.08f),
        SoundKind.CriticalHit => new(1, 2, 0.03f),
        SoundKind.ThiefHit => new(2, 4, 0.1f),
        SoundKind.ThiefDown => new(2, 3, 0.06f),
        SoundKind.LootPickup or SoundKind.CoinPickup => new(1, 3, 0f, rises: true),
        SoundKind.WoodChop or SoundKind.StoneHit or SoundKind.CoinRockHit => new(1, 2, 0.06f),
        SoundKind.SourceCut => new(1, 2, 0.04f),
        SoundKind.DropCollected => new(1, 2, 0f, rises: true),
        SoundKind.CoinsStolen => new(1, 2, 0.03f),
        SoundKind.LevelWon or SoundKind.LevelLost => new(1, 1, 0f, ducksMusic: true),
        SoundKind.UiClick => new(1, 2, 0.02f),
        SoundKind.FocusMove => new(1, 2, 0.03f),
        SoundKind.ZoomIn or SoundKind.ZoomOut => new(1, 1, 0.02f),
        SoundKind.WaveAlarm or SoundKind.BossWave or SoundKind.BaseAlert => new(1, 1, 0f, heardFromAfar: true),
        _ => new(1, 1, 0f),
    };
}
