namespace Coinkeep.Game.Events;

/// <summary>The player has zoomed the view one step: to <paramref name="step"/> of 0 (close behind the hero) to
/// <paramref name="widest"/> (the whole level in sight); <paramref name="outward"/> when it drew back.</summary>
public readonly record struct ViewZoomed(int step, int widest, bool outward);
