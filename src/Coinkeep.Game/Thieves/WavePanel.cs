using Coinkeep.Platform;

namespace Coinkeep.Game.Thieves;

/// <summary>The wave counter and timer of the game screen. (Stub: the screens show and hide its object.)</summary>
public sealed class WavePanel : Behaviour
{
}
