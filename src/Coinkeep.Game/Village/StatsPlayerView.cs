using System.Globalization;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Events;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>
/// Owns every stat panel of the game: wires their buy buttons, writes their texts and prices, dims what the hero
/// cannot pay, and refreshes them all whenever a permanent resource count changes.
/// </summary>
public sealed class StatsPlayerView : Behaviour, IPurchaseCard
{
    /// <summary>Template of the panels that <see cref="CreateStatButtons"/> makes; copies go under <see cref="panelsParent"/>.</summary>
    public Prefab<StatPanel>? exampleStatPanel;
    public Transform? panelsParent;
    public List<StatPanel> statPanels = new();
    public Player player = null!;

    // What each panel last showed, by panel index: a refresh rewrites texts and price only when the level moved,
    // so the refresh that follows every resource change allocates nothing.
    private readonly List<int> shownLvl = new();
    private readonly List<CostDictionary?> shownCost = new();
    private Action? onResourceChanged;

    protected override void Awake() => Service<StatsPlayerView>.Set(this);

    protected override void Start()
    {
        onResourceChanged ??= UpdateStatButtons;
        var resources = player.resourseContainer.resourceStructs;
        for (int i = 0; i < resources.Count; i++) resources[i].countResourse.changed += onResourceChanged;
        AddClickButtons();
        UpdateStatButtons();
    }

    protected override void OnDestroy()
    {
        if (onResourceChanged == null) return;
        var resources = player.resourseContainer.resourceStructs;
        for (int i = 0; i < resources.Count; i++) resources[i].countResourse.changed -= onResourceChanged;
    }

    public void AddClickButtons()
    {
        var entries = player.statsContainer.statStructs;
        for (int p = 0; p < statPanels.Count; p++)
        {
            var panel = statPanels[p];
            for (int i = 0; i < entries.Count; i++)
            {
                if (entries[i].stat.name != panel.nameStat) continue;
                var entry = entries[i];
                panel.buyBtn.onClick.AddListener(() => Buy(entry, panel));
                break;
            }
        }
    }

    /// <summary>One upgrade: pay, raise the saved level, refresh, hand the new values to the hero and heal it fully; short of the price, nothing.</summary>
    private void Buy(StatStruct entry, StatPanel panel)
    {
        var stats = player.statsContainer;
        var price = stats.GetCost(entry.stat.name);
        // The station's card is on the screen: the buy is heard as the screen's, from no place.
        if (!Purchase.Pay(player, price, this, panel.shortOfPrice, PurchaseKind.Upgrade, default, hasPlace: false)) return;
        entry.lvl.Value += 1;
        UpdateStatButtons();
        player.UpdateStatsForHero();
        player.health = player.maxHealth;
    }

    void IPurchaseCard.RefreshPrice() => UpdateStatButtons();

    public void UpdateStatButtons()
    {
        var stats = player.statsContainer;
        var entries = stats.statStructs;
        for (int p = 0; p < statPanels.Count; p++)
        {
            var panel = statPanels[p];
            for (int i = 0; i < entries.Count; i++)
            {
                var entry = entries[i];
                if (entry.stat.name != panel.nameStat) continue;
                var cost = Refresh(p, panel, entry, stats);
                if (GameFunction.CheckCanBuy(player.resourseContainer, cost)) panel.StateCanBuy();
                else panel.StateNoMoney();
            }
        }
    }

    /// <summary>
    /// The purchase test of <paramref name="panel"/>'s stat at its present level, on the price its card shows when
    /// that is the present one (no new price is made), else on a price worked out now.
    /// </summary>
    public bool CanBuy(StatPanel panel)
    {
        var stats = player.statsContainer;
        int index = statPanels.IndexOf(panel);
        var cost = index >= 0 && index < shownCost.Count && shownLvl[index] == stats.GetLvl(panel.nameStat) ? shownCost[index] : null;
        return GameFunction.CheckCanBuy(player.resourseContainer, cost ?? stats.GetCost(panel.nameStat));
    }

    /// <summary>Writes price, values, title and level when the stat's level differs from what the panel shows; returns the price.</summary>
    private CostDictionary Refresh(int index, StatPanel panel, StatStruct entry, StatsContainer stats)
    {
        while (shownLvl.Count <= index)
        {
            shownLvl.Add(int.MinValue);
            shownCost.Add(null);
        }
        var name = entry.stat.name;
        int lvl = stats.GetLvl(name);
        var cost = shownCost[index];
        if (cost != null && shownLvl[index] == lvl && entry.lvl.Value == lvl) return cost;

        cost = stats.GetCost(name);
        panel.panelCost.UpdateCost(cost);
        panel.valueStat.text = ValueText(stats.GetValue(name), stats.GetNextValue(name));
        panel.title.text = entry.nameStat;
        panel.lvlStatTxt.text = "Lvl " + entry.lvl.Value.ToString(CultureInfo.InvariantCulture);
        shownLvl[index] = lvl;
        shownCost[index] = cost;
        return cost;
    }

    /// <summary>
    /// The present value in yellow and the next one in green: one decimal below 10, short numbers from 10 on, with more
    /// digits where those would write both alike, so that every purchase shows what it gains.
    /// </summary>
    public static string ValueText(float value, float next)
    {
        var (now, after) = GainDigits.Pair(value, next);
        return "<color=#FDCC10>" + now + "</color> > <color=#10FF00>" + after + "</color>";
    }

    /// <summary>Makes one panel per stat from the template, in the stats' order.</summary>
    public void CreateStatButtons()
    {
        if (exampleStatPanel == null || panelsParent == null) return;
        var entries = player.statsContainer.statStructs;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var panel = exampleStatPanel.Instantiate(panelsParent);
            statPanels.Add(panel);
            panel.gameObject.SetActive(true);
            panel.nameStat = entry.stat.name;
            panel.title.text = entry.nameStat;
            panel.icon.spriteId = entry.icon;
            panel.lvlStatTxt.text = "Lvl " + entry.lvl.Value.ToString(CultureInfo.InvariantCulture);
            panel.label.color = entry.colorLabel;
        }
    }

    /// <summary>Destroys every listed panel and empties the list.</summary>
    public void DeleteStatButton()
    {
        for (int i = 0; i < statPanels.Count; i++) statPanels[i].gameObject.Destroy();
        statPanels.Clear();
        shownLvl.Clear();
        shownCost.Clear();
    }
}
