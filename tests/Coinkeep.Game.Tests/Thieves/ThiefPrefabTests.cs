/*
 * Sends one thief of each kind found in the shipped levels and compares the built object with its
 * design. Kinds supplies the theory rows and FirstDesign finds the matching design again, so a
 * kind new to the levels is covered without a change here. The test reads the numbers first, while
 * the thief is fresh, then drives it through run, carry and death and reads the animator's state
 * after each.
 */
using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Animations;
using Coinkeep.Platform;
using Xunit;

namespace Coinkeep.Game.Tests.Thieves;

public class ThiefPrefabTests
{
    /// <summary>One design of every kind the levels send, taken from the level where it first appears.</summary>
    public static TheoryData<EnemyTheifType> Kinds()
    {
        var data = new TheoryData<EnemyTheifType>();
        var seen = new HashSet<EnemyTheifType>();
        foreach (var level in GameContent.Shipped.levels)
            foreach (var thief in level.thieves)
                if (seen.Add(thief.type)) data.Add(thief.type);
        return data;
    }

    /// <summary>
    /// Walks levels and thieves in the same order as Kinds, so it returns the very design that put
    /// the kind on the list. A kind that no level sends throws.
    /// </summary>
    private static ThiefDesign FirstDesign(EnemyTheifType type)
    {
        foreach (var level in GameContent.Shipped.levels)
            foreach (var thief in level.thieves)
                if (thief.type == type) return thief;
        throw new ArgumentException(type.ToString());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Template_CarriesTheLevelsNumbers_AndAnimatesThroughItsStates(EnemyTheifType type)
    {
        var design = FirstDesign(type);
        using var scene = new ThiefScene();
        var thief = scene.Send(design);
        Assert.Equal("EnemyTheif", thief.gameObject.tag);
        var capsule = thief.GetComponent<CapsuleCollider>()!;
        Assert.Equal((0.4f, 1.8f, new Vector3(0f, 0.9f, 0f)), (capsule.radius, capsule.height, capsule.center));
        Assert.Equal((design.speedRun, design.healthMax, design.healthRegen, (float)design.sackMaxSize),
            (thief.speedRun, thief.healthMax, thief.healthRegen, thief.sackMaxSize));
        Assert.Equal((design.type, design.valueForOneResourse, (float)design.chanceDrop), (thief.type, thief.valueForOneResourse, thief.chanceDrop));
        // Sack and label start hidden; carrying shows the sack later.
        Assert.False(thief.sack.activeSelf);
        Assert.False(thief.panelTheif.gameObject.activeSelf);
        bool boss = type is EnemyTheifType.Boss_1 or EnemyTheifType.Boss_2 or EnemyTheifType.Boss_3;
        var model = thief.animationManager.transform;
        // Checked both ways: a boss must be scaled above 1.7, and another kind must not be.
        Assert.Equal(boss, model.localScale.X > 1.7f);
        Assert.Equal(boss ? 6 : 4, thief.enemyUI.damagePanels.Length);

        var animator = thief.animationManager.playerAnimator;
        scene.Step(2);
        Assert.Equal(ThiefAnimatorBuilder.StateRun, animator.currentStateName);
        // The run clip's rate is the speed over 3, so 2 units per second gives about 0.667.
        Assert.Equal(design.speedRun / 3f, animator.GetFloat("SpeedMove"), 4);
        thief.OnStateCarry();
        scene.Step(1);
        Assert.Equal(ThiefAnimatorBuilder.StateCarry, animator.currentStateName);
        // Twice the full health is sure to kill, and the frames after it let the thief notice its
        // death and the animator change state.
        scene.Hit(thief, scene.plain, design.healthMax * 2f);
        scene.Step(2);
        Assert.Equal(ThiefAnimatorBuilder.StateDeath, animator.currentStateName);
        // The model stays on the thief's origin whatever the clips do.
        Assert.Equal(Vector3.Zero, model.localPosition);
    }
}
