using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>A village zone that opens area by area. (Stub: only the open flag the hero placement reads.)</summary>
public sealed class Zone : Behaviour
{
    public PersistentBool isOpen = null!;
}
