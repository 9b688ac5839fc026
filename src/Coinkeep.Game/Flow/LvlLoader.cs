using System.Collections;
using Coinkeep.Game.Events;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>Knows the level scenes, loads the chosen one on top of the main scene behind the loading screen, and keeps the highest open level.</summary>
public sealed class LvlLoader : Behaviour
{
    /// <summary>Build indices of the scenes: entry 0 is the home scene, entry n the scene of level n.</summary>
    public int[] lvls = Array.Empty<int>();
    /// <summary>Build index of the scene last loaded on top of the main scene; <see cref="NoScene"/> when there is none.</summary>
    public int currentLevel = NoScene;
    public PersistentInt maxCompletedLvl = null!;
    public PersistentString enterTime = null!;
    public GameStateManager gameStateManager = null!;
    public int currentNumberlevel;
    private GameUI gameUi = null!;
    private LevelsView levelsView = null!;
    private SceneOperation? async;

    /// <summary>The stay in a level now running; none in the village.</summary>
    public LevelSession? session { get; private set; }

    public const int NoScene = -1;

    // A load held back before activation stops at exactly 0.9.
    private const float HeldProgress = 0.9f;

    private Action<float>? setProgress;

    protected override void Awake()
    {
        Service<LvlLoader>.Set(this);
        setProgress = v => gameUi.loadScreen.progressBar.value = v;
    }

    protected override void Start()
    {
        currentNumberlevel = maxCompletedLvl.Value;
        levelsView = Service<LevelsView>.Get(false)!;
        gameUi = Service<GameUI>.Get(false)!;
    }

    /// <summary>A stay in a level begins (a previous one still running ends first); the level's store is in use.</summary>
    public LevelSession BeginSession(ResourseContainer container)
    {
        EndSession();
        return session = new LevelSession(world, container);
    }

    /// <summary>Back in the village: the running stay, if any, ends.</summary>
    public void EndSession()
    {
        session?.End();
        session = null;
    }

    public void LoadLvl()
    {
        if (currentLevel != NoScene)
        {
            UnloadCurrent();
            currentLevel = NoScene;
        }
        currentLevel = lvls[currentNumberlevel];
        LoadScreenView(currentNumberlevel);
        gameUi.wavePanel.gameObject.SetActive(true);
    }

    public void LoadMaxLvl()
    {
        currentNumberlevel = maxCompletedLvl.Value;
        LoadLvl();
    }

    /// <summary>Leaves the level: unloads it and loads the home scene; the level number is kept for a later reload.</summary>
    public void OnMainMenu() => OnMainMenu(behindLoadScreen: true);

    /// <summary>
    /// Leaves the level as <see cref="OnMainMenu()"/> does; without <paramref name="behindLoadScreen"/> the loading
    /// screen stays down, for a village that comes in behind a screen already up (the reward of a won level).
    /// </summary>
    public void OnMainMenu(bool behindLoadScreen)
    {
        UnloadCurrent();
        currentLevel = lvls[0];
        StartCoroutine(LoadingScreen(currentNumberlevel, behindLoadScreen));
    }

    /// <summary>True when the level being played is the highest open one.</summary>
    public bool CheckOpenNextLvl() => currentNumberlevel == maxCompletedLvl.Value;

    public void IncreaseCompletedLvl()
    {
        maxCompletedLvl.Value += 1;
        if (maxCompletedLvl.Value > levelsView.numbersLevels) maxCompletedLvl.Value = levelsView.numbersLevels;
    }

    private void UnloadCurrent() => world.scenes.UnloadSceneAsync(world.scenes.GetSceneByBuildIndex(currentLevel));

    public void ChooseNumberLvl(int number) => currentNumberlevel = number;

    /// <summary>Goes on to the next level; after the last one there is none, and the last is played again.</summary>
    public void LoadNextLvl()
    {
        if (currentNumberlevel < levelsView.numbersLevels) currentNumberlevel += 1;
        LoadLvl();
    }

    public void RestarLvl() => LoadLvl();

    public void LoadScreenView(int lvl) => StartCoroutine(LoadingScreen(lvl));

    /// <summary>
    /// One step a frame: the bar follows the load up to 0.9, where the platform holds it; then the last tenth
    /// fills in one second, the loading screen hides and the scene may activate. Ends once the scene is active.
    /// </summary>
    public IEnumerator LoadingScreen(int lvl) => LoadingScreen(lvl, shown: true);

    private IEnumerator LoadingScreen(int lvl, bool shown)
    {
        if (shown) gameUi.OnLoadScreen();
        var operation = world.scenes.LoadSceneAsync(currentLevel);
        operation.allowSceneActivation = false;
        async = operation;
        bool filling = false;
        while (!operation.isDone)
        {
            if (operation.progress >= HeldProgress)
            {
                if (!filling)
                {
                    filling = true;
                    world.tweens.Value(0.9f, 1f, 1f, setProgress!).OnComplete(() =>
                    {
                        operation.allowSceneActivation = true;
                        if (shown) gameUi.OffLoadScreen();
                        // A level (not the home scene) comes in with the next step: its run starts there.
                        if (operation.scene?.buildIndex != lvls[0]) world.events.Raise(new LevelReady(lvl));
                    });
                }
            }
            else
            {
                gameUi.loadScreen.progressBar.value = operation.progress;
            }
            yield return null;
        }
    }
}
