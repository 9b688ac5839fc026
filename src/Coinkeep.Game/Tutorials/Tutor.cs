using Coinkeep.Game.Economy;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>
/// The player's first minutes in the village: the joystick finger, six placed coins, the gold rock up to ten coins,
/// three trees up to twelve wood, the sawmill, and then the battle lesson. Each step waits for an exact resource
/// count; once the whole start is done it only restores the mill and the tower built on its spot at every start.
/// </summary>
public sealed class Tutor : Behaviour
{
    public const float FadeSeconds = 2f;

    public PersistentBool isComplete = null!;
    public TextLabel txt_1 = null!;
    public TextLabel txt_2 = null!;
    public GameObject partOneUi = null!;
    public GameObject partOne = null!;
    public GameObject resourseSourse = null!;
    private bool isPartOneComplete;
    public Image image_4 = null!;
    public Image image_5 = null!;
    public TextLabel txt_3 = null!;
    public TextLabel txt_4 = null!;
    public TextLabel txt_5 = null!;
    public GameObject resourseSourse_1 = null!;
    public GameObject resourseSourse_2 = null!;
    public GameObject resourseSourse_3 = null!;
    public GameObject partTwoUI_1 = null!;
    public GameObject partTwoUI_2 = null!;
    public GameObject partTwoUI_3 = null!;
    public GameObject buildWoodMill = null!;
    public GameObject woodMill = null!;
    public bool isPartTwoComplete;
    public bool isPartTree;
    public GameObject tutorJoystick = null!;
    public TutorWithBattle tutorWithBattle = null!;
    public BuilderTower builderTower = null!;
    public BuilderGuards builderGuards = null!;
    /// <summary>Which tower the player built on the guard spot (as <see cref="BuilderGuards.TowerAt"/> counts), kept
    /// across restarts so that the finished tutorial restores that one.</summary>
    public PersistentInt guardTower = null!;
    private Player player = null!;
    private LvlLoader lvlLoader = null!;

    private bool isMillSeen;
    private Action? hidePartTwoUI_2;
    private Action? startBattle;
    private Action? hidePartTwoUI_3;

    /// <summary>True once the six coins and the gold rock have given ten coins.</summary>
    public bool partOneComplete => isPartOneComplete;

    protected override void Start()
    {
        player = Service<Player>.Get(false)!;
        lvlLoader = Service<LvlLoader>.Get(false)!;
        hidePartTwoUI_2 = () => partTwoUI_2.SetActive(false);
        startBattle = () => isPartTree = true;
        hidePartTwoUI_3 = () => partTwoUI_3.SetActive(false);
        // A save that has opened a second level is past the tutorial, even one from before the levels waited for it:
        // starting the tutorial again would wipe what the levels paid into the permanent store.
        if (!isComplete.Value && lvlLoader.maxCompletedLvl.Value > 1) isComplete.Value = true;
        if (isComplete.Value)
        {
            builderTower.StateIsBuild();
            builderGuards.StateIsBuild(builderGuards.TowerAt(guardTower.Value));
            gameObject.SetActive(false);
            TagTrees();
            return;
        }
        tutorJoystick.SetActive(true);
        player.NullableForTutor();
    }

    protected override void Update()
    {
        CheckPartOne();
        CheckParTwo();
        RememberGuard();
        CheckEnd();
    }

    /// <summary>Once the tutorial is done (the square's spot ends it), nothing of it stays on screen for the rest of the session.</summary>
    private void CheckEnd()
    {
        if (isComplete.Value) gameObject.SetActive(false);
    }

    private void RememberGuard()
    {
        int built = builderGuards.BuiltTowerIndex();
        if (built >= 0) guardTower.Value = built;
    }

    public void CheckPartOne()
    {
        if (isPartOneComplete) return;
        float coins = Count(ResourceType.Coins);
        if (coins == 6f && !partOneUi.activeSelf)
        {
            partOneUi.SetActive(true);
            DoFadeTxt(txt_1);
            resourseSourse.tag = Tags.ResourseSource;
        }
        if (coins == 10f)
        {
            partOne.SetActive(false);
            DoFadeTxt(txt_2);
            isPartOneComplete = true;
        }
    }

    public void CheckParTwo()
    {
        float wood = Count(ResourceType.Wood);
        if (!isPartTwoComplete)
        {
            if (isPartOneComplete && !partTwoUI_1.activeSelf)
            {
                partTwoUI_1.SetActive(true);
                TagTrees();
            }
            if (wood == 12f && !partTwoUI_2.activeSelf)
            {
                DoFadeTxt(txt_3);
                buildWoodMill.SetActive(true);
                partTwoUI_2.SetActive(true);
            }
            // The mill's hint goes 2 s after the mill is first seen standing and the battle starts 2 s later;
            // both are counted from that first frame.
            if (woodMill.activeSelf && partTwoUI_2.activeSelf && !isPartTree && !isMillSeen)
            {
                isMillSeen = true;
                DoFadeTxt(txt_4);
                DoFadeImage(image_4);
                world.tweens.DelayedCall(FadeSeconds, hidePartTwoUI_2!);
                world.tweens.DelayedCall(2f * FadeSeconds, startBattle!);
            }
        }
        if (wood >= 5f && woodMill.activeSelf && !isPartTwoComplete)
        {
            DoFadeImage(image_5);
            DoFadeTxt(txt_5);
            world.tweens.DelayedCall(FadeSeconds, hidePartTwoUI_3!);
            isPartTwoComplete = true;
            tutorWithBattle.partFourUi_1.SetActive(true);
            tutorWithBattle.TargetGuard.SetActive(true);
        }
    }

    public void DoFadeTxt(TextLabel txt) => world.tweens.Fade(txt, 0f, FadeSeconds);

    public void DoFadeImage(Image image) => world.tweens.Fade(image, 0f, FadeSeconds);

    private void TagTrees()
    {
        resourseSourse_1.tag = Tags.ResourseSource;
        resourseSourse_2.tag = Tags.ResourseSource;
        resourseSourse_3.tag = Tags.ResourseSource;
    }

    private float Count(ResourceType type) => player.resourseContainer.GetCountResourse(type);
}
