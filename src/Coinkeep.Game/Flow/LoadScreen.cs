using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>The loading screen's progress bar, driven by the level loader.</summary>
public sealed class LoadScreen : Behaviour
{
    public Slider progressBar = null!;
}
