using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>
/// Shows a run's ghost beside the hero: a see-through hero where the ghost's run had its hero at the same time from its
/// start, and see-through towers from the moment that run built them. Looks only: the ghost has no collider and takes
/// part in nothing. A steady frame allocates nothing here.
/// </summary>
public sealed class GhostRacer : Behaviour
{
    public LevelRuns runs = null!;
    /// <summary>Where the ghost's models are made.</summary>
    public Transform ghostRoot = null!;
    /// <summary>The label over the ghost's head: its run's time.</summary>
    public Canvas labelCanvas = null!;
    public TextLabel label = null!;

    private GhostTrack? track;
    private int cursor;
    private int towersShown;
    private readonly Dictionary<HeroType, GameObject> heroes = new();
    private GameObject? hero;
    private readonly List<GameObject>[] idleTowers = new List<GameObject>[Enum.GetValues<TowerKind>().Length];
    private readonly List<(TowerKind kind, GameObject tower)> shownTowers = new();

    /// <summary>The ghost being raced, or null.</summary>
    public GhostTrack? racing => track;

    /// <summary>The ghost's hero model while one is raced.</summary>
    public GameObject? ghostHero => hero;

    /// <summary>The ghost towers standing now.</summary>
    public int towersStanding => shownTowers.Count;

    protected override void Awake()
    {
        for (int i = 0; i < idleTowers.Length; i++) idleTowers[i] = new List<GameObject>();
    }

    /// <summary>Races <paramref name="ghost"/> from the run that starts now.</summary>
    public void Race(GhostTrack ghost)
    {
        Stop();
        track = ghost;
        cursor = 0;
        towersShown = 0;
        var type = ghost.run.start.hero;
        if (!heroes.TryGetValue(type, out hero))
        {
            hero = GhostLooks.Hero(ghostRoot, type);
            heroes[type] = hero;
        }
        hero.SetActive(false);
        label.text = ghost.run.outcome is { } o ? "BEST " + RunOutcome.Clock(o.seconds) : "BEST";
    }

    /// <summary>Takes the ghost away.</summary>
    public void Stop()
    {
        track = null;
        hero?.SetActive(false);
        hero = null;
        labelCanvas.enabled = false;
        foreach (var (kind, tower) in shownTowers)
        {
            tower.SetActive(false);
            idleTowers[(int)kind].Add(tower);
        }
        shownTowers.Clear();
    }

    protected override void LateUpdate()
    {
        if (track == null || hero == null) return;
        int n = track.samples;
        if (n == 0) return;
        double t = runs.runSeconds;
        while (cursor + 1 < n && track.Seconds(cursor + 1) <= t) cursor++;
        if (!hero.activeSelf) hero.SetActive(true);
        hero.transform.position = track.Position(cursor);
        hero.transform.rotation = track.Rotation(cursor);
        labelCanvas.enabled = true;
        labelCanvas.transform.position = track.Position(cursor) + LabelHeight;
        labelCanvas.transform.rotation = world.mainCamera.rotation;
        while (towersShown < track.towersBuilt && track.Tower(towersShown).seconds <= t) ShowTower(track.Tower(towersShown++));
    }

    private static readonly System.Numerics.Vector3 LabelHeight = new(0f, 2.4f, 0f);

    private void ShowTower(GhostTower built)
    {
        var idle = idleTowers[(int)built.kind];
        GameObject tower;
        if (idle.Count > 0)
        {
            tower = idle[^1];
            idle.RemoveAt(idle.Count - 1);
        }
        else tower = GhostLooks.Tower(ghostRoot, built.kind);
        tower.transform.position = built.at;
        tower.SetActive(true);
        shownTowers.Add((built.kind, tower));
    }
}
