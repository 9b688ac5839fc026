/*
 * Holds the fifteen level designs against the rules the game computes. Each theory row is one
 * level number, and the test looks up that design and compares its waves, path, piles and ground
 * with GameFunction and with each other.
 */
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Levels;

namespace Coinkeep.Game.Tests.Scenes;

public class LevelDesignsTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= 15; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevel_IsPlayableAsDesigned(int number)
    {
        // The list counts from 0 and levels from 1, so the next check also proves the list is in
        // order.
        var lv = LevelDesigns.all[number - 1];
        Assert.Equal(number, lv.number);
        Assert.Equal(GameFunction.CountWave(number), lv.waves.Length);
        // a kind with no template would be counted but never sent, so the level could never be won
        Assert.All(lv.waves, w => Assert.DoesNotContain(EnemyTheifType.Big_var4, w.thieves));
        Assert.All(lv.waves, w => Assert.All(w.thieves, t => Assert.Contains(lv.thieves, d => d.type == t)));
        // The base must sit strictly between the first and last way points.
        Assert.InRange(lv.baseIndex, 1, lv.way.Length - 2);
        Assert.InRange(lv.piles.Length, 1, 8);
        // Piles times SizeHip must cover the starting coins; spare room passes.
        Assert.True(lv.piles.Length * GameFunction.SizeHip(number) >= GameFunction.StartPackCoins(number));
        Assert.True(InsideGround(lv, lv.heroSpawn));
        Assert.All(lv.way, p => Assert.True(InsideGround(lv, p)));
    }

    private static bool InsideGround(LevelDesign lv, System.Numerics.Vector2 p) =>
        p.X >= lv.groundMin.X && p.X <= lv.groundMax.X && p.Y >= lv.groundMin.Y && p.Y <= lv.groundMax.Y;
}
