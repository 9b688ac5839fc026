using System.Globalization;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Thieves;

/// <summary>
/// The HUD's badge of what is at stake in a level: the coins left in the base, and the coins thieves are carrying away
/// (still to be won back by shooting them).
/// </summary>
public sealed class BaseCoinsView : Behaviour
{
    public TextLabel coinsTxt = null!;
    public TextLabel carriedTxt = null!;
    /// <summary>Frames between two looks at the thieves' sacks.</summary>
    public int refreshEveryFrames = 10;
    private LvlLoader? loader;
    private Baza? levelBase;
    private SpawnerEnemy? spawner;
    private float shownCoins = -1f, shownCarried = -1f;

    protected override void Start()
    {
        loader = Service<LvlLoader>.Get(false);
    }

    protected override void Update()
    {
        // Only a level has coins at stake.
        var session = loader?.session;
        if (session == null) return;
        if (world.time.frameCount % refreshEveryFrames != 0 && shownCoins >= 0f) return;
        var current = Service<Baza>.Get(false);
        if (current != levelBase)
        {
            // A new level: its spawner is looked up once, and nothing of the last level's sacks is shown a moment longer.
            levelBase = current;
            spawner = world.FindFirstObjectOfType<SpawnerEnemy>();
            shownCarried = -1f;
        }
        Show(session.coins, Carried());
    }

    private float Carried()
    {
        if (spawner == null) return 0f;
        float carried = 0f;
        var thieves = spawner.enemies;
        for (int i = 0; i < thieves.Count; i++)
        {
            var t = thieves[i];
            if (!t.isDeath && t.gameObject.activeInHierarchy) carried += t.sackCurrenSize;
        }
        return carried;
    }

    private void Show(float coins, float carried)
    {
        if (coins != shownCoins)
        {
            shownCoins = coins;
            coinsTxt.text = BigNumber.GetStringNumber(coins);
        }
        if (carried != shownCarried)
        {
            shownCarried = carried;
            carriedTxt.text = carried > 0f ? world.texts.Join("-", BigNumber.GetStringNumber(carried)) : "";
        }
    }

    /// <summary>The coins the badge shows as carried away, for tests.</summary>
    public float carriedShown => shownCarried;
}
