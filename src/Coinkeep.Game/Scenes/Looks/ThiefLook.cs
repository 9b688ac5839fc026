/*
 * Maps a thief type to the immutable description from which ThiefModelBuilder builds its model.
 * For picks one record per type, with a fallback for types not listed, and the builder then reads
 * build for proportions, gear for what to add, and the colours and scale. Adding a thief type
 * needs an arm in For only if the steel grey fallback does not suit it.
 */
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>How a thief kind is drawn: its build, its clothes, its head gear and its scale.</summary>
internal enum ThiefBuild { Normal, Lean, Bulky }

/// <summary>
/// The builder reads this in two places: the head switch for what sits on the head, and the body
/// for the chest. CrownAndChest must be handled in both.
/// </summary>
internal enum ThiefGear { Beanie, Hood, Bandana, Crown, Chest, CrownAndChest }

/// <summary>
/// The meaning of gearColor depends on gear: it colours the hat or crown, but for Chest it colours
/// the chest and the cap stays dark. The stripe colour is also used for the forearms.
/// </summary>
internal sealed record ThiefLook(ThiefBuild build, Color shirt, Color stripe, Color pants, ThiefGear gear, Color gearColor, float scale)
{
    /// <summary>
    /// Derived from size alone: the bosses are 1.8 and the largest other look is 1.2. An ordinary
    /// thief scaled above 1.5 would count as a boss.
    /// </summary>
    public bool isBoss => scale > 1.5f;

    private static readonly Color Black = new(0.12f, 0.11f, 0.14f);
    private static readonly Color Cream = new(0.93f, 0.9f, 0.82f);
    private static readonly Color Denim = new(0.22f, 0.27f, 0.4f);
    private static readonly Color Charcoal = new(0.2f, 0.2f, 0.24f);

    /// <summary>
    /// Makes a new record on each call, so hold on to the result rather than comparing references.
    /// </summary>
    public static ThiefLook For(EnemyTheifType type) => type switch
    {
        EnemyTheifType.Tutor => new(ThiefBuild.Normal, new Color(0.62f, 0.52f, 0.4f), new Color(0.5f, 0.41f, 0.3f), Denim,
            ThiefGear.Beanie, new Color(0.55f, 0.55f, 0.58f), 1f),
        EnemyTheifType.Simple => new(ThiefBuild.Normal, Cream, Black, Charcoal, ThiefGear.Beanie, Black, 1f),
        EnemyTheifType.Fast_var1 => new(ThiefBuild.Lean, new Color(0.3f, 0.78f, 0.36f), new Color(0.18f, 0.5f, 0.22f), Charcoal,
            ThiefGear.Hood, new Color(0.22f, 0.6f, 0.28f), 1f),
        EnemyTheifType.Fast_var2 => new(ThiefBuild.Lean, new Color(0.98f, 0.56f, 0.16f), new Color(0.7f, 0.34f, 0.08f), Charcoal,
            ThiefGear.Hood, new Color(0.85f, 0.42f, 0.1f), 1f),
        EnemyTheifType.Fast_var3 => new(ThiefBuild.Lean, new Color(0.62f, 0.34f, 0.86f), new Color(0.4f, 0.2f, 0.6f), Charcoal,
            ThiefGear.Hood, new Color(0.5f, 0.26f, 0.72f), 1f),
        EnemyTheifType.Big_var1 => new(ThiefBuild.Bulky, new Color(0.55f, 0.36f, 0.22f), new Color(0.4f, 0.25f, 0.14f), Denim,
            ThiefGear.Bandana, new Color(0.85f, 0.2f, 0.18f), 1.12f),
        EnemyTheifType.Big_var2 => new(ThiefBuild.Bulky, new Color(0.66f, 0.18f, 0.2f), new Color(0.42f, 0.1f, 0.12f), Charcoal,
            ThiefGear.Bandana, Black, 1.16f),
        EnemyTheifType.Boss_1 => new(ThiefBuild.Bulky, new Color(0.3f, 0.36f, 0.7f), new Color(0.2f, 0.24f, 0.5f), Charcoal,
            ThiefGear.Crown, new Color(1f, 0.82f, 0.22f), 1.8f),
        EnemyTheifType.Boss_2 => new(ThiefBuild.Bulky, new Color(0.22f, 0.5f, 0.42f), new Color(0.14f, 0.34f, 0.28f), Charcoal,
            ThiefGear.Chest, new Color(0.55f, 0.34f, 0.16f), 1.8f),
        EnemyTheifType.Boss_3 => new(ThiefBuild.Bulky, new Color(0.5f, 0.12f, 0.36f), new Color(0.32f, 0.06f, 0.22f), Black,
            ThiefGear.CrownAndChest, new Color(1f, 0.82f, 0.22f), 1.8f),
        // The heaviest big thieves (and any other kind without a look of its own) wear steel grey.
        _ => new(ThiefBuild.Bulky, new Color(0.48f, 0.5f, 0.55f), new Color(0.32f, 0.34f, 0.38f), Black,
            ThiefGear.Bandana, new Color(0.95f, 0.75f, 0.2f), 1.2f),
    };
}
