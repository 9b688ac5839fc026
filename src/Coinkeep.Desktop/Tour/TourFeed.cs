using System.Collections;
using Coinkeep.Game;
using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>
/// The screenshot tour's input: steady 1/60 s frames whose pointer the tour's moments move, one frame at a time,
/// in place of the window's devices. A moment's play may yield another play, which runs inside it (as a coroutine
/// would). When a moment's play ends, the frame is to be pictured under the moment's numbered name.
/// </summary>
public sealed class TourFeed : IFrameFeed
{
    /// <summary>Between pictures the window is drawn only this often, so the tour plays faster than real time.</summary>
    private const int DrawEveryFrames = 30;

    private readonly ScriptedInput scripted = new();
    private readonly Stack<IEnumerator> plays = new();
    private IReadOnlyList<TourMoment> moments = [];
    private TourHands? hands;
    private int next;
    private long frame;

    public IInputSource input => scripted;

    /// <summary>The picture's file name due after this frame (e.g. "03-coins-counted.png"), or null.</summary>
    public string? pictureDue { get; private set; }

    /// <summary>
    /// Whether the tour's own script allocated this frame (a moment's play starting, a search for what to touch): its
    /// hands stand in for a player's, so such a frame is not one to judge the window's own work by.
    /// </summary>
    public bool playAllocated { get; private set; }

    /// <summary>Why the tour stopped short, or null.</summary>
    public string? failure { get; private set; }

    /// <summary>Pictures written or due so far.</summary>
    public int pictures => next;

    /// <summary>Whether the window should draw this frame: for a picture, and now and then to stay responsive.</summary>
    public bool drawThisFrame => pictureDue != null || frame % DrawEveryFrames == 0;

    /// <summary>Starts the moments on the running game; until then frames pass with nothing touched.</summary>
    public void Begin(GameSession game, IReadOnlyList<TourMoment> tour)
    {
        hands = new TourHands(game, scripted);
        moments = tour;
    }

    public static string PictureName(int index, string moment) => $"{index + 1:00}-{moment}.png";

    public bool Next(World world, float measuredSeconds, out float deltaSeconds)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool more = Play(out deltaSeconds);
        playAllocated = GC.GetAllocatedBytesForCurrentThread() != before;
        return more;
    }

    private bool Play(out float deltaSeconds)
    {
        deltaSeconds = TourHands.FrameSeconds;
        frame++;
        pictureDue = null;
        if (hands == null) return true;
        if (failure != null || (next >= moments.Count && plays.Count == 0)) return false;
        if (plays.Count == 0) plays.Push(moments[next].play(hands).GetEnumerator());
        try
        {
            if (Advance()) return true;
        }
        catch (TourFailed e)
        {
            failure = $"moment '{moments[next].name}': {e.Message}";
            pictureDue = PictureName(next, moments[next].name + "-failed");
            plays.Clear();
            return true;
        }
        pictureDue = PictureName(next, moments[next].name);
        next++;
        return true;
    }

    /// <summary>Runs the innermost play to its next frame; false when the moment's play has ended.</summary>
    private bool Advance()
    {
        while (plays.Count > 0)
        {
            var top = plays.Peek();
            if (!top.MoveNext())
            {
                plays.Pop();
                continue;
            }
            if (top.Current is IEnumerable inner)
            {
                plays.Push(inner.GetEnumerator());
                continue;
            }
            return true;
        }
        return false;
    }
}
