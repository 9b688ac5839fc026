using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Content;

/// <summary>
/// Everything the game knows about one thief kind, its row of <c>thieves.json</c>: its family, its speed, health and
/// regrowth before a level's scale, the resource it drops and how often, and how it looks. Every place that tells
/// thief kinds apart reads the row; a kind without one is refused when the content is read.
/// </summary>
public sealed record ThiefKind(
    EnemyTheifType type, ThiefFamily family, float speedRun, double health, double regen, ResourceType loot, int chanceDrop,
    ThiefLook look)
{
    public bool isBoss => family == ThiefFamily.Boss;

    /// <summary>The kind as one level sends it: health and regrowth scaled, with the level's sack and loot value.</summary>
    /// <remarks>Scaled in double precision and narrowed once, so 8 x 0.8 is exactly the 6.4 a designer writes.</remarks>
    public ThiefDesign InLevel(double healthScale, int sackMaxSize, float lootValue) =>
        new(this, (float)(health * healthScale), (float)(regen * healthScale), sackMaxSize, lootValue);
}
