using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>The level gate: walking into its entrance starts the newest open level, once per stay in the village.</summary>
/// <remarks>The banner that fades in near the gate comes with the village buildings' panels.</remarks>
public sealed class LevelsTarget : Behaviour
{
    public Transform targetLastLevel = null!;
    private Player player = null!;
    /// <summary>The entrance can start a level; the game state re-arms it a second after each entry to the village.</summary>
    public bool isActive = true;
    private LvlLoader lvlLoader = null!;
    private GameStateManager gameStateManager = null!;

    public const float EntranceReach = 3f;

    protected override void Start()
    {
        player = Service<Player>.Get(false)!;
        lvlLoader = Service<LvlLoader>.Get(false)!;
        gameStateManager = Service<GameStateManager>.Get(false)!;
    }

    protected override void Update() => CheckPlayer();

    public void CheckPlayer()
    {
        var hero = player.moveController.transform.position;
        if (Mathx.Distance(hero, targetLastLevel.position) < EntranceReach && isActive)
        {
            gameStateManager.OnGame();
            lvlLoader.LoadMaxLvl();
            player.FullHp();
            isActive = false;
        }
    }

    public void OnActive() => isActive = true;

    public void OffActive() => isActive = false;
}
