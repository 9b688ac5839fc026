using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Content;

/// <summary>Reads <c>thieves.json</c>: every thief kind's speed, health and regrowth before a level's scale, and its loot.</summary>
internal static class ThiefKindsReader
{
    public static Dictionary<EnemyTheifType, ThiefKind> Read(ContentNode root)
    {
        var kinds = new Dictionary<EnemyTheifType, ThiefKind>();
        foreach (var (name, k) in root["kinds"].Fields())
        {
            var type = ContentNode.Parse<EnemyTheifType>(name, "thief kind", k);
            kinds[type] = new ThiefKind(type, k["speed"].Float(), k["health"].Double(), k["regen"].Double(),
                k["loot"].Name<ResourceType>("resource"), k["dropChance"].Int());
        }
        return kinds;
    }
}
