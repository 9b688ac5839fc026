using Coinkeep.Game.Sound;

namespace Coinkeep.Desktop.Audio;

/// <summary>
/// Plays a score step by step: at each section it picks a way of playing every layer (never the way that layer took the
/// last time this section came round), at each bar line it takes up the intensity the game asks for, and at the end of a
/// phrase it goes on to one of the phrases that may follow. Its own random numbers, from a fixed seed, keep a recorded
/// run the same every time. Stepping allocates nothing.
/// </summary>
public sealed class Arranger
{
    public const int MaxNotesPerStep = 64;

    private readonly Score score;
    private readonly int[][] follows;
    /// <summary>Per phrase, section and layer: the way chosen the last time (-1 before the first).</summary>
    private readonly int[][][] lastWays;
    private readonly SongNote[] due = new SongNote[MaxNotesPerStep];
    private NoiseSource random;
    private int phrase;
    private int step;
    private MusicIntensity playing;

    /// <summary>The intensity the game asks for; the music takes it up at the next bar line.</summary>
    public MusicIntensity intensity;

    public Arranger(Score score, uint seed)
    {
        if (score.phrases.Count == 0) throw new ArgumentException($"score {score.name} has no phrase");
        this.score = score;
        random = new NoiseSource(seed);
        follows = new int[score.phrases.Count][];
        lastWays = new int[score.phrases.Count][][];
        for (int p = 0; p < score.phrases.Count; p++)
        {
            var phrase = score.phrases[p];
            follows[p] = phrase.follows.Length == 0 ? [p] : Array.ConvertAll(phrase.follows, score.IndexOf);
            lastWays[p] = new int[phrase.bars / Score.SectionBars][];
            for (int s = 0; s < lastWays[p].Length; s++) lastWays[p][s] = Enumerable.Repeat(-1, phrase.layers.Count).ToArray();
        }
    }

    /// <summary>The intensity the music plays at now.</summary>
    public MusicIntensity intensityNow => playing;

    /// <summary>Back to the first phrase's first step; the choices go on from where they were, so a new battle is not
    /// the last one again.</summary>
    public void Restart()
    {
        phrase = 0;
        step = 0;
    }

    /// <summary>The notes that start on the next step, in the layers that play at the intensity in force.</summary>
    public ReadOnlySpan<SongNote> NextStep()
    {
        var p = score.phrases[phrase];
        int stepsPerSection = Score.SectionBars * score.stepsPerBar;
        if (step % score.stepsPerBar == 0) playing = intensity;
        var ways = lastWays[phrase][step / stepsPerSection];
        if (step % stepsPerSection == 0) ChooseWays(p, ways);
        int n = 0;
        for (int l = 0; l < p.layers.Count; l++)
        {
            var layer = p.layers[l];
            if (!layer.PlaysAt(playing)) continue;
            foreach (var note in layer.variants[ways[l]].NotesAt(step))
                if (n < due.Length) due[n++] = note;
        }
        if (++step == p.lengthSteps)
        {
            step = 0;
            var next = follows[phrase];
            phrase = next[Pick(next.Length)];
        }
        return due.AsSpan(0, n);
    }

    private void ChooseWays(Phrase p, int[] ways)
    {
        for (int l = 0; l < ways.Length; l++)
        {
            int count = p.layers[l].variants.Length;
            int way = Pick(count);
            if (way == ways[l]) way = (way + 1) % count;
            ways[l] = way;
        }
    }

    private int Pick(int count) => Math.Min(count - 1, (int)(random.Next01() * count));
}
