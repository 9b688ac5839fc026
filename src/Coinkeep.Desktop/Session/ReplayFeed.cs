using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>A recorded session's frames, each with the time and screen size it had when it was played.</summary>
public sealed class ReplayFeed : IFrameFeed
{
    private readonly ReplayInput replay;

    public ReplayFeed(SessionRecording recording) => replay = new ReplayInput(recording);

    public IInputSource input => replay;
    public long framesPlayed => replay.framesPlayed;
    /// <summary>Why the replay stopped before the recording's end (a damaged frame), or null.</summary>
    public string? damage { get; private set; }

    public bool Next(World world, float measuredSeconds, out float deltaSeconds)
    {
        try
        {
            if (!replay.NextFrame(out deltaSeconds)) return false;
        }
        catch (FormatException e)
        {
            damage = e.Message;
            deltaSeconds = 0f;
            return false;
        }
        replay.ApplyScreen(world.screen);
        return true;
    }
}
