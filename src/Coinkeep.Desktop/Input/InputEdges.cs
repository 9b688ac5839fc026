namespace Coinkeep.Desktop;

/// <summary>
/// The press and release of one button or key, frame by frame, from the held state the window reports and the presses
/// and releases counted from its event queue (the key queue, or the X server's watch for the mouse). The window keeps
/// only the latest state between two frames, so a tap whose press and release both fall between them leaves the held
/// state unchanged; the counted pair still makes one: pressed (and held) in that frame, released in the next, so the
/// game sees every tap as a press and a release of their own. The game sees one change a frame at most; a change that
/// must wait comes a frame later. The counts and the held state may see one event a frame apart, so counts are matched
/// against the window's own edges and only a pair left over with the button up becomes a tap.
/// </summary>
public sealed class InputEdges
{
    /// <summary>What the game sees: held, and pressed or released in this frame.</summary>
    public bool held { get; private set; }
    public bool pressed { get; private set; }
    public bool released { get; private set; }
    private bool deviceWas;
    private int unmatchedPresses;
    private int unmatchedReleases;
    private int taps;
    private bool releaseDue, pressDue;

    /// <param name="down">The button as the window reports it now.</param>
    /// <param name="countedPresses">Presses counted since the last frame (0 without a count).</param>
    /// <param name="countedReleases">Releases counted since the last frame.</param>
    public void Update(bool down, int countedPresses, int countedReleases)
    {
        MatchCounts(down, countedPresses, countedReleases);
        pressed = released = false;
        bool devicePressed = down && !deviceWas, deviceReleased = !down && deviceWas;
        deviceWas = down;
        if (releaseDue)
        {
            // The tap's release, a frame after its press; a press that came since waits a frame in turn.
            releaseDue = false;
            released = true;
            held = false;
            pressDue = down;
            return;
        }
        if (pressDue || devicePressed)
        {
            pressDue = false;
            pressed = held = true;
            releaseDue = !down;
            return;
        }
        if (deviceReleased)
        {
            released = held;
            held = false;
            return;
        }
        if (!down && taps > 0)
        {
            taps--;
            pressed = held = true;
            releaseDue = true;
        }
    }

    /// <summary>
    /// As <see cref="Update"/> for a key, whose queue counts only presses: every press but one still held when the
    /// frame began or ends was released in between.
    /// </summary>
    public void UpdateFromPresses(bool down, int countedPresses) =>
        Update(down, countedPresses, Math.Max(0, countedPresses + (deviceWas ? 1 : 0) - (down ? 1 : 0)));

    private void MatchCounts(bool down, int countedPresses, int countedReleases)
    {
        bool was = deviceWas;
        unmatchedPresses += countedPresses;
        unmatchedReleases += countedReleases;
        if (down && !was && unmatchedPresses > 0) unmatchedPresses--;
        if (!down && was && unmatchedReleases > 0) unmatchedReleases--;
        if (!down && !was && unmatchedPresses > 0 && unmatchedReleases > 0)
        {
            taps++;
            unmatchedPresses--;
            unmatchedReleases--;
        }
        // Held from frame to frame, a release and press between them change nothing the game sees.
        if (down && was) unmatchedPresses = unmatchedReleases = 0;
        // A release with no press before it is one the held state has reported already.
        if (unmatchedReleases > unmatchedPresses) unmatchedReleases = unmatchedPresses;
    }

    /// <summary>Drops counted events not yet matched and taps not yet shown (they were not meant for the window: it had no focus).</summary>
    public void Forget()
    {
        unmatchedPresses = unmatchedReleases = 0;
        taps = 0;
    }
}
