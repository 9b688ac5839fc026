/*
 * Builds a small world in which resource and stat containers work on a real save catalogue,
 * without the full main scene. The constructor creates widgets, entries and stats between
 * BeginBuild and EndBuild, then steps one frame. Tests write amounts with Set, choose the store
 * with InLevel, and read back either the saved values or the text on the widgets.
 */
using Coinkeep.Game.Economy;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Scenes.Main;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Rules;

/// <summary>A hero with its resource and stat containers, the game state manager and the six resource widgets.</summary>
internal sealed class ContainerScene : IDisposable
{
    public readonly World world = new();
    public readonly SaveCatalogue save;
    public readonly GameStateManager state;
    public readonly ResourseContainer resources;
    public readonly StatsContainer stats;
    /// <summary>
    /// Indexed by the resource type's numeric value, so Wood, Stone and Coins must have the values
    /// 0 to 2.
    /// </summary>
    private readonly ResoursePanel[] panels = new ResoursePanel[3];
    private readonly ResoursePanel[] tempPanels = new ResoursePanel[3];

    public ContainerScene(Action<StatsContainer>? authorStats = null)
    {
        save = new SaveCatalogue(world.store);
        world.BeginBuild();
        state = new GameObject(world, "GameStateManager").AddComponent<GameStateManager>();
        var ui = new GameObject(world, "ResourceRow");
        var hero = new GameObject(world, "Player");
        resources = hero.AddComponent<ResourseContainer>();
        foreach (var type in new[] { ResourceType.Wood, ResourceType.Stone, ResourceType.Coins })
        {
            // Both widgets must be stored before Entry runs, because Entry reads them from the
            // arrays.
            panels[(int)type] = Widget(ui, $"{type}");
            tempPanels[(int)type] = Widget(ui, $"{type}Temp");
            resources.resourceStructs.Add(Entry(type));
        }
        stats = hero.AddComponent<StatsContainer>();
        stats.statStructs = StatEntries.Build(save);
        // Runs after the default entries are in place and before the build ends, so a test can
        // alter or replace them before the first frame.
        authorStats?.Invoke(stats);
        world.EndBuild();
        world.Step(0.02f);
    }

    /// <summary>
    /// The label sits on the same object as the panel and is assigned by hand; Shown and ShownTemp
    /// read their text through it.
    /// </summary>
    private ResoursePanel Widget(GameObject row, string name)
    {
        var go = new GameObject(world, name, row.transform);
        var panel = go.AddComponent<ResoursePanel>();
        panel.txtCountResourse = go.AddComponent<TextLabel>();
        return panel;
    }

    public ResourseStructure Entry(ResourceType type) => new()
    {
        resourse = new Resourse(type),
        countResourse = save.ResCount(type),
        tempCountResourse = save.ResTemp(type),
        panelResourse = panels[(int)type],
        tempPanelResourse = tempPanels[(int)type],
    };

    /// <summary>The store in use: the level's, as while a level session runs, or the village's.</summary>
    public void InLevel(bool level) => resources.inUse = level ? resources.level : resources.village;

    /// <summary>
    /// Writes straight to the save, bypassing the container's own methods for adding or spending.
    /// </summary>
    public void Set(ResourceType type, float permanent, float temporary)
    {
        save.ResCount(type).Value = permanent;
        save.ResTemp(type).Value = temporary;
    }

    public float Permanent(ResourceType type) => save.ResCount(type).Value;
    public float Temporary(ResourceType type) => save.ResTemp(type).Value;
    public string Shown(ResourceType type) => panels[(int)type].txtCountResourse.text;
    public string ShownTemp(ResourceType type) => tempPanels[(int)type].txtCountResourse.text;

    public void Dispose() => world.Dispose();
}
