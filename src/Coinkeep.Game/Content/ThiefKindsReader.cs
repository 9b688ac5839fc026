using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Content;

/// <summary>Reads <c>thieves.json</c>: one row per thief kind, with its family, its numbers before a level's scale, its loot
/// and its look.</summary>
internal static class ThiefKindsReader
{
    public static Dictionary<EnemyTheifType, ThiefKind> Read(ContentNode root)
    {
        var kinds = new Dictionary<EnemyTheifType, ThiefKind>();
        foreach (var (name, k) in root["kinds"].Fields())
        {
            var type = ContentNode.Parse<EnemyTheifType>(name, "thief kind", k);
            kinds[type] = new ThiefKind(type, k["family"].Name<ThiefFamily>("thief family"), k["speed"].Float(), k["health"].Double(),
                k["regen"].Double(), k["loot"].Name<ResourceType>("resource"), k["dropChance"].Int(), Look(k["look"]));
        }
        return kinds;
    }

    private static ThiefLook Look(ContentNode look) => new(
        look["build"].Name<ThiefBuild>("thief build"), look["shirt"].Colour(), look["stripe"].Colour(), look["pants"].Colour(),
        look["gear"].Name<ThiefGear>("thief gear"), look["gearColour"].Colour(), look["scale"].Float());
}
