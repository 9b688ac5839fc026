using System.Reflection;
using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Thieves;
using Coinkeep.Game.Village;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>Every reference the game's components expect from their scene is there, in the main scene and in every level.</summary>
public sealed class SceneWiringTests
{
    // References that may stay empty: a held target that is none when idle (hero, shooters, towers), a callback only income
    // buildings set, and the second card of a one-stat upgrade station.
    private static readonly HashSet<string> MayBeEmpty = new()
    {
        "FinderResourse.currentResourseSource",
        "PlayerAttack.currentEnemy",
        "Bullet.currentTarget",
        "GuardAttack.currentTarget",
        "SimpleGuard.currentEnemy",
        "FrostGuard.currentEnemy",
        "SplashGuard.currentEnemy",
        "SuperTower.currentEnemy",
        "SimpleResourse.callbackForIncome",
        "StackPart.resourse",
        "UpgradeTower.panel_2",
    };

    [Fact]
    public void NoPublicReferenceOfAGameComponentIsLeftEmpty_InTheMainSceneOrAnyLevel()
    {
        using var f = GameFixture.Start();
        f.Step(1.1f);
        var missing = new SortedSet<string>();
        Collect(f, missing, "main");

        for (int n = 1; n <= GameContent.Shipped.levelCount; n++)
        {
            f.EnterLevel(n);
            Collect(f, missing, $"level {n}");
        }
        Assert.True(missing.Count == 0, "left empty:\n" + string.Join("\n", missing));
        f.AssertNoFailures();
    }

    private static void Collect(GameFixture f, SortedSet<string> missing, string where)
    {
        foreach (var component in f.Components<Component>())
        {
            var type = component.GetType();
            if (type.Namespace == null || !type.Namespace.StartsWith("Coinkeep.Game", StringComparison.Ordinal)) continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (!field.FieldType.IsClass || MayBeEmpty.Contains($"{type.Name}.{field.Name}")) continue;
                if (component is CameraPreview preview && !PreviewUses(preview, field.Name)) continue;
                if (component is SpawnerEnemy spawner && !SpawnerSends(spawner, field)) continue;
                var value = field.GetValue(component);
                if (value == null) missing.Add($"{where}: {type.Name}.{field.Name} on '{component.gameObject.name}'");
                else if (value is Array array)
                {
                    for (int i = 0; i < array.Length; i++)
                        if (array.GetValue(i) == null) missing.Add($"{where}: {type.Name}.{field.Name}[{i}] on '{component.gameObject.name}'");
                }
            }
        }
    }

    // A level needs a thief template only for the kinds its waves send.
    private static bool SpawnerSends(SpawnerEnemy spawner, FieldInfo field)
    {
        if (field.FieldType != typeof(Prefab<EnemyThief>)) return true;
        var kind = TemplateKinds[field.Name];
        return spawner.waves.Any(w => w.enemies.Contains(kind));
    }

    private static readonly Dictionary<string, EnemyTheifType> TemplateKinds = new()
    {
        [nameof(SpawnerEnemy.simpleEnemy)] = EnemyTheifType.Simple,
        [nameof(SpawnerEnemy.tutorEnemy)] = EnemyTheifType.Tutor,
        [nameof(SpawnerEnemy.bigEnemyVar1)] = EnemyTheifType.Big_var1,
        [nameof(SpawnerEnemy.bigEnemyVar2)] = EnemyTheifType.Big_var2,
        [nameof(SpawnerEnemy.bigEnemyVar3)] = EnemyTheifType.Big_var3,
        [nameof(SpawnerEnemy.fastEnemyVar1)] = EnemyTheifType.Fast_var1,
        [nameof(SpawnerEnemy.fastEnemyVar2)] = EnemyTheifType.Fast_var2,
        [nameof(SpawnerEnemy.fastEnemyVar3)] = EnemyTheifType.Fast_var3,
        [nameof(SpawnerEnemy.boss_1)] = EnemyTheifType.Boss_1,
        [nameof(SpawnerEnemy.boss_2)] = EnemyTheifType.Boss_2,
        [nameof(SpawnerEnemy.boss_3)] = EnemyTheifType.Boss_3,
    };

    // The village's instance uses the zone flags and its three boxes; a level's instance only its level box.
    private static bool PreviewUses(CameraPreview preview, string field) =>
        preview.isVillage ? field != nameof(CameraPreview.colliderForLvl) : field == nameof(CameraPreview.colliderForLvl);
}
