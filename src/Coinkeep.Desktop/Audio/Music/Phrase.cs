using Coinkeep.Game.Sound;

namespace Coinkeep.Desktop.Audio;

/// <summary>A phrase of a score: some bars over one chord progression, written as layers that each have a few ways to be
/// played, and the phrases that may follow it.</summary>
public sealed class Phrase
{
    public readonly string name;
    public readonly int bars;
    private readonly Score score;
    private readonly List<Layer> layerList = new();

    internal Phrase(Score score, string name, int bars)
    {
        if (bars % Score.SectionBars != 0) throw new ArgumentException($"phrase {name} is not made of whole sections");
        this.score = score;
        this.name = name;
        this.bars = bars;
    }

    public IReadOnlyList<Layer> layers => layerList;

    /// <summary>The phrases that may come next, by name; none means this one again.</summary>
    public string[] follows = [];

    public int lengthSteps => bars * score.stepsPerBar;

    /// <summary>Adds a layer that plays from <paramref name="from"/> to <paramref name="to"/>, each of its ways written
    /// into a song of the phrase's length.</summary>
    public Phrase Layer(string name, MusicIntensity from, MusicIntensity to, params Action<Song>[] ways)
    {
        var variants = new Song[ways.Length];
        for (int i = 0; i < ways.Length; i++)
        {
            variants[i] = new Song($"{score.name}.{this.name}.{name}.{i}", score.bpm, score.stepsPerBeat, bars);
            ways[i](variants[i]);
            variants[i].Done();
        }
        layerList.Add(new Layer(name, from, to, variants));
        return this;
    }
}
