namespace Coinkeep.Desktop;

/// <summary>
/// The pointer's press and release of one frame, from the held state the window reports and the
/// presses and releases a device watch counted. The window keeps only the latest button state between
/// two frames, so a click whose press and release both fall between them leaves the held state
/// unchanged; the counted pair then still makes a click: pressed and released in the same frame.
/// The counts and the held state may see one event a frame apart, so counts are matched against the
/// window's own edges and only a pair left over with the button up becomes a click.
/// </summary>
public sealed class PointerEdges
{
    public bool held { get; private set; }
    public bool pressed { get; private set; }
    public bool released { get; private set; }
    private int unmatchedPresses;
    private int unmatchedReleases;

    /// <param name="down">The button as the window reports it now.</param>
    /// <param name="countedPresses">Presses the device watch saw since the last frame (0 without one).</param>
    /// <param name="countedReleases">Releases the device watch saw since the last frame.</param>
    public void Update(bool down, int countedPresses, int countedReleases)
    {
        bool was = held;
        held = down;
        pressed = down && !was;
        released = !down && was;
        unmatchedPresses += countedPresses;
        unmatchedReleases += countedReleases;
        if (pressed && unmatchedPresses > 0) unmatchedPresses--;
        if (released && unmatchedReleases > 0) unmatchedReleases--;
        if (!down && !was && unmatchedPresses > 0 && unmatchedReleases > 0)
        {
            pressed = released = true;
            unmatchedPresses--;
            unmatchedReleases--;
        }
        // Held from frame to frame, a release and press between them change nothing the game sees.
        if (down && was) unmatchedPresses = unmatchedReleases = 0;
        // A release with no press before it is one the held state has reported already.
        if (unmatchedReleases > unmatchedPresses) unmatchedReleases = unmatchedPresses;
    }

    /// <summary>Drops counted events not yet matched (they were not meant for the window: it had no focus).</summary>
    public void Forget() => unmatchedPresses = unmatchedReleases = 0;
}
