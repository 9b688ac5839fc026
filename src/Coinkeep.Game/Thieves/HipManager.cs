using Coinkeep.Game.Events;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Thieves;

/// <summary>Gives the level its start coins, shows the level's coins as a row of piles, and pops up every theft and return.</summary>
public sealed class HipManager : Behaviour
{
    public List<Hip> hips = new();
    public Canvas canvas = null!;
    public PanelTheifCoins[] panels = Array.Empty<PanelTheifCoins>();
    /// <summary>The coins the level starts with, from the level's data.</summary>
    public float startCoins;
    private int index;
    private LvlLoader lvlLoader = null!;
    private LevelSession? session;
    private int timeUpdate;
    private EventListener<CoinsStolen>? onStolen;
    private EventListener<CoinsReturned>? onReturned;

    /// <summary>Frames between two pile updates.</summary>
    public int updateInterval => timeUpdate;

    protected override void Awake()
    {
        Service<HipManager>.Set(this);
        // Room, made with the level, for the rise of each coin popup.
        world.tweens.Reserve(gameObject, panels.Length);
        // Every theft and every return of coins pops up over the base.
        onStolen = (in CoinsStolen e) => ShowCoins(-e.amount);
        onReturned = (in CoinsReturned e) => ShowCoins(e.amount);
        world.events.Listen(onStolen);
        world.events.Listen(onReturned);
    }

    protected override void OnDestroy()
    {
        if (onStolen != null) world.events.StopListening(onStolen);
        if (onReturned != null) world.events.StopListening(onReturned);
    }

    protected override void Start()
    {
        lvlLoader = Service<LvlLoader>.Get(false)!;
        // The stay in the level the piles belong to, handed on by the level loader.
        session = lvlLoader.session;
        StartPackResourse();
        world.events.Raise(new LevelStarted(lvlLoader.currentNumberlevel, startCoins));
        timeUpdate = lvlLoader.currentNumberlevel < 4 ? 10 : 60;
    }

    protected override void Update()
    {
        canvas.transform.eulerAngles = world.mainCamera.eulerAngles;
        if (Time.frameCount % timeUpdate == 0) UpdateHips();
    }

    /// <summary>In a level: the level's counts start from nothing plus the level's start coins.</summary>
    public void StartPackResourse() => session?.GiveStartCoins(startCoins);

    public void ShowCoins(float valueCoins)
    {
        var panel = panels[index];
        panel.gameObject.SetActive(true);
        panel.ShowValueCoins(valueCoins);
        index += 1;
        if (index >= panels.Length) index = 0;
    }

    /// <summary>Full piles first, then at most one part-filled pile; the rest sink.</summary>
    public void UpdateHips()
    {
        float c = session?.coins ?? 0f;
        float s = GameFunction.SizeHip(lvlLoader.currentNumberlevel);
        for (int i = 0; i < hips.Count; i++)
        {
            c -= s;
            hips[i].UpdateSizeHip(c >= 0f ? s : c + s);
        }
    }
}
