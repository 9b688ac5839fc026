using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Village;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>
/// A hero house of hero hill: a cottage in its type's colour, the floating "free me" card shown while the type is
/// locked, and the freed figure at its swap point, where using the spot exchanges types with the player's hero.
/// </summary>
public static class HouseBuilder
{
    public const float SwapReach = 2f;
    public static readonly Vector3 PanelOffset = new(0f, 5.6f, 0f);
    public static readonly Vector3 SwapPanelOffset = new(0f, 3.2f, 0f);

    /// <summary>The swap figure stands 3.5 in front (south) of its house.</summary>
    public static readonly Vector3 FigureOffset = new(0f, 0f, -3.5f);

    public static HouseHeroes Build(Transform on, PersistentBool isOpenHero, HeroType type, GameContent content)
    {
        var world = on.world;
        var design = content.village.houses[type];
        var at = LevelKit.At(design.at);
        var go = LevelKit.Node(on, "House_" + type, at);
        var node = go.transform;
        HouseLooks.Cottage(node, HeroPalette.TunicOf(type));

        var house = go.AddComponent<HouseHeroes>();
        house.panel = LockedPanel(node, design.title, content.CageLevelOf(type));

        var heroGo = new GameObject(world, "Hero", node);
        var hero = heroGo.AddComponent<Coinkeep.Game.Village.Hero>();
        hero.isOpenHero = isOpenHero;
        hero.isVillage = true;
        hero.hero = SwapFigure(heroGo.transform, type, at + FigureOffset);
        house.hero = hero;
        return house;
    }

    /// <summary>A card with the type's name and where to free it; no price and no working button.</summary>
    private static BuildingPanel LockedPanel(Transform house, string title, int cageLevel)
    {
        var panel = PaidPanelBuilder.Build(house, title, "", PanelOffset, out var card);
        panel.gameObject.name = "PanelLocked";
        panel.panelCost.gameObject.SetActive(false);
        panel.buildBtn.gameObject.SetActive(false);
        panel.buildBtn.interactable = false;
        Label(card, "Message", "Free me from the cage in level " + cageLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), 24f, Ink);
        return panel;
    }

    /// <summary>The freed hero at its swap point: a rig dressed in the house's type and the free spot that swaps.</summary>
    private static GameObject SwapFigure(Transform parent, HeroType type, Vector3 at)
    {
        var figure = LevelKit.Node(parent, "SwapFigure", at);
        figure.transform.rotation = Mathx.Euler(0f, 180f, 0f);
        var rig = HeroModelBuilder.Build(figure.transform);
        // Nothing dresses the figure at start, so only its own type's head and body are shown.
        HeroModelBuilder.Dress(rig, type);
        var swaper = HeroBuilder.Swaper(rig);
        var swap = figure.AddComponent<SwapHero>();
        swap.type = type;
        swap.hero = swaper;

        var spotGo = LevelKit.Node(figure.transform, "SwapPoint", at);
        HouseLooks.SwapPlate(spotGo.transform);
        var spot = spotGo.AddComponent<TargetActionWithCost>();
        spot.cost = new CostDictionary();
        spot.distance = SwapReach;
        spot.isSwaper = true;
        spot.action.AddPersistentListener(swap.Swap);
        spot.simplePanel = PaidPanelBuilder.Build(spotGo.transform, "Change hero", "Swap", SwapPanelOffset);
        return figure;
    }
}
