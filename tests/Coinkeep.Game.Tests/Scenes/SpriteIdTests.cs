using System.Reflection;
using Coinkeep.Desktop;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Content;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Scenes;

/// <summary>Every picture a scene asks for is one the desktop's painter draws, not a plain square in its place.</summary>
public sealed class SpriteIdTests
{
    [Fact]
    public void EverySpriteIdOfTheMainSceneAndEveryLevel_IsOneThePainterDraws()
    {
        using var f = GameFixture.Start();
        f.Step(1.1f);
        var ids = new SortedDictionary<string, string>(StringComparer.Ordinal);
        Collect(f, ids, "main");
        for (int n = 1; n <= GameContent.Shipped.levelCount; n++)
        {
            f.EnterLevel(n);
            Collect(f, ids, $"level {n}");
        }

        // The hunt reaches the ids components keep for later (the "+1" popups' pictures).
        Assert.Contains(ResourceIcons.Coins, ids.Keys);
        var unknown = ids.Where(p => SpriteNames.Resolve(p.Key) == SpriteNames.Shape.Unknown).Select(p => $"'{p.Key}' ({p.Value})").ToList();
        Assert.True(unknown.Count == 0, "the painter does not know: " + string.Join(", ", unknown));
    }

    /// <summary>The sprite ids of every image, of every component field that names one for an image later, and of the stat entries.</summary>
    private static void Collect(GameFixture f, SortedDictionary<string, string> ids, string where)
    {
        void Add(string? id, string source)
        {
            if (!string.IsNullOrEmpty(id)) ids.TryAdd(id, $"{where}: {source}");
        }
        foreach (var component in f.Components<Component>())
        {
            if (component is Image image) { Add(image.spriteId, $"image '{component.gameObject.name}'"); continue; }
            if (component is StatsContainer stats)
            {
                foreach (var entry in stats.statStructs) Add(entry.icon, $"stat entry {entry.nameStat}");
                continue;
            }
            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (field.FieldType == typeof(string) && field.Name.EndsWith("Sprite", StringComparison.Ordinal))
                    Add((string?)field.GetValue(component), $"{component.GetType().Name}.{field.Name} on '{component.gameObject.name}'");
        }
    }
}
