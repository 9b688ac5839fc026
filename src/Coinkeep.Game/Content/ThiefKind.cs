using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Content;

/// <summary>What every thief of one kind shares, as <c>thieves.json</c> gives it: speed, health and regrowth before a
/// level's scale, the resource it drops and how often.</summary>
public sealed record ThiefKind(EnemyTheifType type, float speedRun, double health, double regen, ResourceType loot, int chanceDrop)
{
    /// <summary>The kind as one level sends it: health and regrowth scaled, with the level's sack and loot value.</summary>
    /// <remarks>Scaled in double precision and narrowed once, so 8 x 0.8 is exactly the 6.4 a designer writes.</remarks>
    public ThiefDesign InLevel(double healthScale, int sackMaxSize, float lootValue) =>
        new(type, speedRun, (float)(health * healthScale), (float)(regen * healthScale), sackMaxSize, loot, lootValue, chanceDrop);
}
