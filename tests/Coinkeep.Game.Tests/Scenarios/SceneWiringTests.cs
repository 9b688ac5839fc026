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
    // buildings set, the second card of a one-stat upgrade station, and the cap of a key prompt that is a plain label.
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
        "KeyPrompt.holder",
        "ResultBreakdown.causeTxt",
        "BannerDodge.hint",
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
            // A level needs a thief template for every kind its waves send.
            if (component is SpawnerEnemy spawner)
                foreach (var kind in spawner.waves.SelectMany(w => w.enemies).Distinct())
                    if (!spawner.templates.ContainsKey(kind)) missing.Add($"{where}: SpawnerEnemy.templates[{kind}]");
            if (type.Namespace == null || !type.Namespace.StartsWith("Coinkeep.Game", StringComparison.Ordinal)) continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (!field.FieldType.IsClass || MayBeEmpty.Contains($"{type.Name}.{field.Name}")) continue;
                if (component is CameraPreview preview && !PreviewUses(preview, field.Name)) continue;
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

    // The village's instance uses the zone flags and its three boxes; a level's instance only its level box.
    private static bool PreviewUses(CameraPreview preview, string field) =>
        preview.isVillage ? field != nameof(CameraPreview.colliderForLvl) : field == nameof(CameraPreview.colliderForLvl);
}
