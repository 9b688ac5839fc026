namespace Coinkeep.Platform;

/// <summary>Drops every sound: a world nobody listens to.</summary>
public sealed class NullSoundSink : ISoundSink
{
    public static readonly NullSoundSink instance = new();

    public void Raise(in SoundEvent e) { }
}
