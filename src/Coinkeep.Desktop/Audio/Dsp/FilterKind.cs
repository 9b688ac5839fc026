namespace Coinkeep.Desktop.Audio;

/// <summary>What a filter lets through.</summary>
public enum FilterKind : byte
{
    LowPass,
    HighPass,
    BandPass,
}
