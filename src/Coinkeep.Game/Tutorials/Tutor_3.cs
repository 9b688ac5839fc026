using Coinkeep.Game.Economy;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>
/// The guard lesson of the first level: without home or skip buttons and with the wave number blank, it points to
/// the trees until the hero holds 5 wood, then to the guard spot, and releases the long-delayed next wave as soon as
/// a tower stands. The buttons come back when the level is won.
/// </summary>
public sealed class Tutor_3 : Behaviour
{
    /// <summary>The countdown must have fallen below this before the lesson acts: the wave after it waits a little longer.</summary>
    public const float CountdownGate = 975f;

    public Image onePartImage = null!;
    public Image twoPartImage = null!;
    public TextLabel onePartTxt = null!;
    public TextLabel twoPartTxt = null!;
    public SpawnerEnemy spawnerEnemy = null!;
    public ResourseIncom woodFabric = null!;
    public GameObject guard_1 = null!;
    public GameObject guard_2 = null!;
    public GameObject buildGuard = null!;
    public GameObject partOne = null!;
    public GameObject partTwo = null!;
    private Player player = null!;
    private GameUI gameUI = null!;
    private LvlLoader lvlLoader = null!;
    private bool isComplete;
    private bool isPartOne;
    private bool isPartTwo;
    private bool isPartTree;

    public bool complete => isComplete;
    public bool partOneShown => isPartOne;
    public bool partTwoShown => isPartTwo;
    public bool waveReleased => isPartTree;

    protected override void Start()
    {
        gameUI = Service<GameUI>.Get(false)!;
        player = Service<Player>.Get(false)!;
        lvlLoader = Service<LvlLoader>.Get(false)!;
        gameUI.btnHome.gameObject.SetActive(false);
        gameUI.btnSkipWave.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        // Cleared every frame: the spawner writes the number whenever a wave comes.
        gameUI.wavePanel.numberWaveTxt.text = "";
        if (!isComplete) CheckWood();
    }

    public void CheckWood()
    {
        float wood = player.resourseContainer.GetCountResourse(ResourceType.Wood);
        if (spawnerEnemy.numberWaveForView == 1 && spawnerEnemy.timer < CountdownGate && !isPartOne && wood < 5f)
        {
            isPartOne = true;
            OnOneTarget();
        }
        if (wood >= 5f && !isPartTwo)
        {
            DoFadePartOne();
            isPartTwo = true;
            OnTwoTarget();
        }
        if (TowerStands() && !isPartTree && spawnerEnemy.timer < CountdownGate)
        {
            DoFadePartTwo();
            isPartTree = true;
            spawnerEnemy.timer = 0.5f;
        }
        if (spawnerEnemy.isComplete)
        {
            isComplete = true;
            gameUI.btnHome.gameObject.SetActive(true);
            gameUI.btnSkipWave.gameObject.SetActive(true);
        }
    }

    /// <summary>
    /// The simple or frost tower stands, or the spot, once shown, has been used for any tower: a hoarder who builds
    /// a splash or super tower would otherwise wait out the long countdown with neither skip nor home button.
    /// </summary>
    private bool TowerStands() => guard_1.activeSelf || guard_2.activeSelf || (isPartTwo && !buildGuard.activeSelf);

    public void OnOneTarget()
    {
        partOne.SetActive(true);
        Bob(partOne.transform);
    }

    public void OnTwoTarget()
    {
        buildGuard.SetActive(true);
        partTwo.SetActive(true);
        Bob(partTwo.transform);
    }

    public void DoFadePartOne()
    {
        world.tweens.Fade(onePartImage, 0f, Tutor.FadeSeconds);
        world.tweens.Fade(onePartTxt, 0f, Tutor.FadeSeconds);
    }

    public void DoFadePartTwo()
    {
        world.tweens.Fade(twoPartImage, 0f, Tutor.FadeSeconds);
        world.tweens.Fade(twoPartTxt, 0f, Tutor.FadeSeconds);
    }

    private void Bob(Transform pointer) => world.tweens.MoveZ(pointer, 1f, 1f).SetRelative().SetLoops(-1, LoopType.Yoyo);
}
