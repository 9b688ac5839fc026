using System.Runtime.InteropServices;
using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>
/// The system's requests to end the game (SIGTERM at a shutdown, SIGHUP when its terminal closes, SIGINT for Ctrl+C),
/// taken as a click on the window's close button: the game ends through its closing save and the end of its recording
/// instead of being cut off.
/// </summary>
public sealed class CloseSignals
{
    // Kept for the game's lifetime: a registration that is collected stops catching its signal.
    private readonly PosixSignalRegistration[] registrations;
    private volatile string? received;
    private bool logged;

    public CloseSignals() => registrations = [Catch(PosixSignal.SIGTERM), Catch(PosixSignal.SIGHUP), Catch(PosixSignal.SIGINT)];

    private PosixSignalRegistration Catch(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // The game ends at its next frame, through the closing path, rather than now.
        context.Cancel = true;
        received ??= signal.ToString();
    });

    /// <summary>True once a request to end came; the first time it is seen, the world's log says which.</summary>
    public bool Received(World world)
    {
        if (received == null) return false;
        if (!logged) world.log.Log($"closing on {received}");
        logged = true;
        return true;
    }
}
