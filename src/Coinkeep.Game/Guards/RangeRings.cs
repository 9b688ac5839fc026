using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Settings;
using Coinkeep.Platform;

namespace Coinkeep.Game.Guards;

/// <summary>
/// Shows on the ground how far a tower shoots: while a guard spot's build panel is open, the reach of the towers it
/// can build; while a tower's upgrade panel is open, its reach now and after the upgrade; and the reach of a tower
/// the pointer rests on. Two rings serve all of it; each is placed only when what it shows changes.
/// </summary>
public sealed class RangeRings : Behaviour
{
    /// <summary>How near the pointer must be to a tower's foot on the screen, in pixels at 720 lines, to show its reach.</summary>
    public const float HoverPixels = 60f;

    public RangeRing ringNow = null!;
    public RangeRing ringAfter = null!;
    private readonly List<GuardTower> towers = new();
    private BuilderGuards? buildSpot;
    private float buildReach, superReach;
    private GuardTower? hovered;
    private Vector2 lastPointer = new(float.NaN);

    private Flow.GameUI? gameUI;

    protected override void Awake() => Service<RangeRings>.Set(this);

    protected override void Start() => gameUI = Service<Flow.GameUI>.Get(false);

    internal void Track(GuardTower tower)
    {
        if (!towers.Contains(tower)) towers.Add(tower);
    }

    internal void Untrack(GuardTower tower)
    {
        towers.Remove(tower);
        if (hovered == tower) hovered = null;
    }

    /// <summary>The spot whose build panel has just opened, or null when it closed.</summary>
    public void ShowBuildReach(BuilderGuards? spot)
    {
        buildSpot = spot;
        if (spot == null) return;
        // The archer, frost and splash towers reach as far at their first level; the super tower further.
        buildReach = ReachOf(spot.simpleGuard);
        superReach = ReachOf(spot.superGuard);
    }

    private static float ReachOf(GameObject tower) => tower.GetComponent<GuardTower>()?.ReachAt(1) ?? 0f;

    protected override void Update()
    {
        FindHovered();
        if (buildSpot != null && buildSpot.gameObject.activeInHierarchy && gameUI != null && gameUI.panelBuildGuards.enabled)
        {
            var at = buildSpot.transform.position;
            ringNow.Show(at, buildReach, PaletteRole.RangeNow);
            ringAfter.Show(at, superReach, PaletteRole.RangeSuperTower);
            return;
        }
        var shown = PanelTower() ?? hovered;
        if (shown == null)
        {
            ringNow.Hide();
            ringAfter.Hide();
            return;
        }
        var foot = shown.transform.position;
        ringNow.Show(foot, shown.distanceAttack, PaletteRole.RangeNow);
        // The reach after the upgrade belongs to the upgrade panel; a tower only pointed at shows its reach alone.
        if (shown.isPanelShown) ringAfter.Show(foot, shown.ReachAt(shown.lvl + 1), PaletteRole.RangeAfterUpgrade);
        else ringAfter.Hide();
    }

    /// <summary>The tower whose upgrade panel is open, if any.</summary>
    private GuardTower? PanelTower()
    {
        for (int i = 0; i < towers.Count; i++)
        {
            var t = towers[i];
            if (t.isPanelShown && t.isActiveAndEnabled) return t;
        }
        return null;
    }

    /// <summary>Looks for the tower under the pointer only when the pointer has moved.</summary>
    private void FindHovered()
    {
        var pointer = world.input.pointerPosition;
        if (pointer == lastPointer && (hovered == null || hovered.isActiveAndEnabled)) return;
        lastPointer = pointer;
        hovered = null;
        float reach = HoverPixels * world.screen.height / 720f;
        float best = reach * reach;
        var camera = world.mainCamera;
        for (int i = 0; i < towers.Count; i++)
        {
            var t = towers[i];
            if (!t.isActiveAndEnabled) continue;
            var p = camera.WorldToScreenPoint(t.transform.position);
            if (p.Z <= 0f) continue;
            float dx = p.X - pointer.X, dy = p.Y - pointer.Y;
            float d = dx * dx + dy * dy;
            if (d < best)
            {
                best = d;
                hovered = t;
            }
        }
    }
}
