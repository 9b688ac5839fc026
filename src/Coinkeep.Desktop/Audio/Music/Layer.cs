using Coinkeep.Game.Sound;

namespace Coinkeep.Desktop.Audio;

/// <summary>One layer of a phrase (its bass, its drums, its lead ...): the ways it can be played, one of which is chosen
/// for each section of the phrase, and the intensities it plays at.</summary>
public sealed class Layer
{
    public readonly string name;
    public readonly MusicIntensity from;
    public readonly MusicIntensity to;
    public readonly Song[] variants;

    public Layer(string name, MusicIntensity from, MusicIntensity to, Song[] variants)
    {
        if (variants.Length == 0) throw new ArgumentException($"layer {name} has no way to be played");
        this.name = name;
        this.from = from;
        this.to = to;
        this.variants = variants;
    }

    public bool PlaysAt(MusicIntensity intensity) => intensity >= from && intensity <= to;
}
