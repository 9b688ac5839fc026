using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Scenes.Animations;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>
/// Builds a guard tower of one kind: its platform, an archer standing 1.2 above the ground with its animator and
/// shot event, the shooter with its own projectile pool, the range disc and the upgrade panel over the tower.
/// </summary>
public static class TowerBuilder
{
    /// <summary>The archer's place on the tower; the target search is centred here.</summary>
    public static readonly Vector3 ArcherOffset = new(0f, 1.2f, 0f);
    /// <summary>The muzzle's place under the archer.</summary>
    public static readonly Vector3 WeaponOffset = new(0f, 1.4f, 0.4f);
    public const float PanelHeight = 3.5f;
    public const float ZoneThickness = 0.01f;
    /// <summary>The range disc lies just over the road (0.06 high) and under the base's floor and the plates (0.1 and up),
    /// clear of both so that neither flickers through it.</summary>
    public const float ZoneHeight = 0.08f;
    /// <summary>The range disc is the kind's colour, mostly see-through.</summary>
    public const float ZoneAlpha = 0.28f;

    /// <summary>Builds a tower of <paramref name="kind"/> at <paramref name="position"/>, hidden when <paramref name="hidden"/>.</summary>
    public static GuardTower Build(Transform parent, TowerKind kind, Vector3 position, bool hidden = true, bool isVillage = false)
    {
        var root = LevelKit.Node(parent, kind + "Guard", position);
        var row = TowerKinds.Of(kind);
        var body = Node(root.transform, "Body", Vector3.Zero);
        row.platform(body);

        var archer = Node(root.transform, "Archer", ArcherOffset);
        var model = Node(archer, "Model", Vector3.Zero);
        TowerModels.Archer(model, row);
        var weapon = Node(archer, "Weapon", WeaponOffset);

        var attack = root.AddComponent<GuardAttack>();
        attack.weapon = weapon;
        attack.poolBullet = row.pool(root.transform);

        var animator = model.gameObject.AddComponent<Animator>();
        animator.controller = GuardAnimatorBuilder.Controller(row.shotEvent);
        animator.BindEvent(row.shotEvent, row.shot(attack));
        var driver = model.gameObject.AddComponent<AnimationManagerAI>();
        driver.playerAnimator = animator;

        var zone = Cylinder(root.transform, "ZoneShooting", new Vector3(0f, ZoneHeight, 0f), 2f, ZoneThickness, row.colour.WithAlpha(ZoneAlpha));
        zone.SetActive(false);

        var panel = UpgradePanelBuilder.Build(root.transform, row.name, row.colour, new Vector3(0f, PanelHeight, 0f), besideHero: true,
            statLines: TowerCardTexts.LineCount);
        var tower = row.component(root, panel, isVillage);
        tower.row = row;

        tower.archer = archer;
        tower.guardAttack = attack;
        tower.animationManager = driver;
        tower.zoneShooting = zone;
        tower.lvl = 1;

        var rise = root.AddComponent<TowerRise>();
        rise.body = body;
        rise.archerModel = model;
        if (hidden) root.SetActive(false);
        return tower;
    }
}
