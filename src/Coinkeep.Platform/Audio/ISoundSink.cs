namespace Coinkeep.Platform;

/// <summary>Where the world's sounds go: nowhere by default, a frame queue in the desktop, a recording in tests.</summary>
public interface ISoundSink
{
    void Raise(in SoundEvent e);
}
