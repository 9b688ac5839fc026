using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>The sprite ids of the three resource pictures, shared by every widget that shows a resource.</summary>
public static class ResourceIcons
{
    public const string Wood = "icon.wood";
    public const string Stone = "icon.stone";
    public const string Coins = "icon.coins";

    public static string Of(ResourceType type) => type switch
    {
        ResourceType.Wood => Wood,
        ResourceType.Stone => Stone,
        _ => Coins,
    };
}
