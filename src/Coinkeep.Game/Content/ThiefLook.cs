using Coinkeep.Platform;

namespace Coinkeep.Game.Content;

/// <summary>How a thief kind is drawn, as its row of <c>thieves.json</c> gives it: its build, its clothes, its head gear and its scale.</summary>
public sealed record ThiefLook(ThiefBuild build, Color shirt, Color stripe, Color pants, ThiefGear gear, Color gearColor, float scale);
